/*
 * Mutable time fields starting at 8:00, without range checks or carry between them.
 */
namespace Game.shell;

public class GameTime
{
    public float allTime = 160f;
    public int month = 1;
    public int day = 1;
    public int hour = 8;
    public int minute;
    public int week = 1;
}
