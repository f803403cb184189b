using Game.scenes.level;

namespace Game.Tests.level;

/// <summary>
/// The way through room 2 and beyond as a player plays it, from the lift's foot to the doorway of room 3,
/// as input-script lines that all count from the line before ("+S"), so the script can follow any other
/// (the whole level's playthrough plays it after the lift). Angles are mouse pixels, 0.1° each.
/// </summary>
public static class Room2Route
{
    /// <summary>Where the route starts: standing on the lift's foot, facing +Z (yaw 0, level), hands empty, the lift's wall open.</summary>
    public static readonly Vector3 StartPosition = Room2.LiftFoot;

    public const float StartYaw = 0f;

    public const string Script = """
        +0.5   key down leftShift       # sprint in, and right along the south wall
        +0     key down w
        +0.55  mouse move 900 0
        +1.75  mouse move -900 0        # north up the side path, over the electric strip
        +2.32  mouse move 900 0         # east, into the duct's mouth
        +0.15  key up leftShift
        +0     key down c               # crouch through the duct
        +7.03  key up c                 # stand up in the passage
        +0.8   key up w
        +0.3   mouse move 0 266         # down at the switch, and hold it
        +0.2   key down e
        +1.8   key up e
        +0.3   mouse move -900 -266     # north, up the passage, as the wall slides away
        +0.3   key down w
        +6.47  mouse move 900 0         # east along the stands: sword, grabber, blaster, and the flashlight last
        +3.53  mouse move -900 0        # north into the dark corridor
        +0.6   mouse down left          # the flashlight on
        +0.05  mouse up left
        +2.32  mouse move -900 0        # west, along the corridor to the chasm
        +10.13 key up w
        +0     mouse move 900 0         # north, to the chasm
        +0.4   key down 2               # the blaster (slots count from 0: sword, grabber, blaster, flashlight)
        +0.05  key up 2
        +0.65  mouse move -455 -145     # the hanging target
        +0.6   mouse down left
        +0.05  mouse up left
        +0.35  mouse down left
        +0.05  mouse up left
        +0.35  mouse move 853 -29       # the gliding target's way: a shot every 0.35 s while it goes to and fro
        +0.4   mouse down left
        +0.05  mouse up left
        +0.3   mouse down left
        +0.05  mouse up left
        +0.3   mouse down left
        +0.05  mouse up left
        +0.3   mouse down left
        +0.05  mouse up left
        +0.3   mouse down left
        +0.05  mouse up left
        +0.3   mouse down left
        +0.05  mouse up left
        +0.3   mouse down left
        +0.05  mouse up left
        +0.3   mouse down left
        +0.05  mouse up left
        +0.3   mouse down left
        +0.05  mouse up left
        +0.3   mouse down left
        +0.05  mouse up left
        +0.3   mouse down left
        +0.05  mouse up left
        +0.3   mouse down left
        +0.05  mouse up left
        +0.3   mouse down left
        +0.05  mouse up left
        +0.3   mouse down left
        +0.05  mouse up left
        +0.3   mouse down left
        +0.05  mouse up left
        +8.05  mouse move -398 174      # the bridge is down: north, level
        +0.2   key down w               # over the bridge to the doorway of room 3
        +3.3   key up w

        """;
}
