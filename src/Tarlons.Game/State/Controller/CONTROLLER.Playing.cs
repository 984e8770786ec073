namespace Tarlons.Game;

// A match's own values are the instance fields of a CONTROLLER, one for each match; the device's are its statics. The
// scene of the ground makes the match as it starts and hands it to the ground, the match's flow and the cut-scenes,
// each of which holds it in a property named CONTROLLER, so that CONTROLLER.CurrentBall there reads the match it was
// handed and CONTROLLER.myTeamIndex the device. Elsewhere a class names the match that its world plays the same way:
// private static CONTROLLER CONTROLLER => CONTROLLER.Playing;
public partial class CONTROLLER
{
    protected CONTROLLER() { }

    /// <summary>The match that this world plays, or played last; before the first, one with the starting values.</summary>
    public static CONTROLLER Playing => Here.Playing;

    /// <summary>
    /// A new match for the ground to play, and the one that this world plays from now. It begins with its own starting
    /// values: what the lobby chose for it is the device's, and nothing of the last match, or of the nets, carries over.
    /// </summary>
    public static CONTROLLER StartMatch() => Here.Playing = new();

    private sealed partial class WorldState
    {
        public CONTROLLER Playing = new();
    }
}
