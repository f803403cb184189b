using System.Globalization;

namespace Game.shell;

/// <summary>Unix timestamps and the game's time texts.</summary>
public static class DateTimeUtil
{
    public static readonly DateTime timeStampStartTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Whole seconds from the epoch to <paramref name="dateTime"/> (local unless marked UTC).</summary>
    public static long DateTimeToTimeStamp(DateTime dateTime) =>
        (long)Math.Floor((dateTime.ToUniversalTime() - timeStampStartTime).TotalSeconds);

    /// <summary>Whole milliseconds from the epoch to <paramref name="dateTime"/>.</summary>
    public static long DateTimeToLongTimeStamp(DateTime dateTime) =>
        (long)Math.Floor((dateTime.ToUniversalTime() - timeStampStartTime).TotalMilliseconds);

    /// <summary>The local time <paramref name="timeStamp"/> seconds after the epoch.</summary>
    public static DateTime TimeStampToDateTime(long timeStamp) => timeStampStartTime.AddSeconds(timeStamp).ToLocalTime();

    /// <summary>The local time <paramref name="longTimeStamp"/> milliseconds after the epoch.</summary>
    public static DateTime LongTimeStampToDateTime(long longTimeStamp) => timeStampStartTime.AddMilliseconds(longTimeStamp).ToLocalTime();

    /// <summary>
    /// Day, month, year, hours and minutes in English, after a space: 19 September 2023, 08:30 gives
    /// " 19 Sep 2023 08:30". Taken from the RFC 1123 form without the weekday, the seconds and the zone.
    /// </summary>
    public static string ToEnglishDateTimeString(DateTime dt)
    {
        string rfc = dt.ToString("r", CultureInfo.InvariantCulture); // "Tue, 19 Sep 2023 08:30:00 GMT"
        return rfc.Substring(4, rfc.Length - 11);
    }

    /// <summary>The local short date of a timestamp in seconds.</summary>
    public static string ToEnglishDateTimeString(long timeStamp) =>
        TimeStampToDateTime(timeStamp).ToString("d", CultureInfo.CurrentCulture);

    /// <summary>Days, hours, minutes and seconds as "DD:HH:MM:SS" (90061 gives "01:01:01:01").</summary>
    public static string secondToTime(long seconds)
    {
        long s = Math.Max(seconds, 0);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}:{3:D2}", s / 86400, s % 86400 / 3600, s % 3600 / 60, s % 60);
    }

    /// <summary>Total hours, minutes and seconds as "HH:MM:SS" (90061 gives "25:01:01").</summary>
    public static string secondToHHMMSS(long seconds)
    {
        long s = Math.Max(seconds, 0);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", s / 3600, s % 3600 / 60, s % 60);
    }

    /// <summary>Total minutes and seconds as "MM:SS" (3725 gives "62:05").</summary>
    public static string secondToMMSS(long seconds)
    {
        long s = Math.Max(seconds, 0);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", s / 60, s % 60);
    }
}
