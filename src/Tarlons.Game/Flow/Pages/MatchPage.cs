namespace Tarlons.Game;

/// <summary>
/// A page over the ground. The component is always awake, because the room may call it before this device has reached
/// the page; only its panel comes and goes.
/// </summary>
public abstract class MatchPage : Component
{
    public GameModel GameModelScript = null!;

    private Box panel = null!;

    public bool IsVisible => panel.Visible;

    protected static MultiplayerManager Room => MultiplayerManager.Instance;

    public static T Create<T>(Box canvas, GameModel hub)
        where T : MatchPage, new()
    {
        var page = new Node(typeof(T).Name, canvas).Add(new T { GameModelScript = hub });
        page.Node.Show(page.panel = page.Layout().Hidden());
        return page;
    }

    /// <summary>Takes the panel down and ends its polls and timers. Nothing follows from it.</summary>
    public void Close()
    {
        Hide();
        StopAll();
        CancelCalls();
        Tween.KillAll(Node);
    }

    protected abstract Box Layout();

    protected void Open() => panel.Visible = true;

    /// <summary>Takes the panel down, and lets its routines run on.</summary>
    protected void Hide() => panel.Visible = false;

    /// <summary>Goes on once every player has taken the outcome of this page.</summary>
    protected static Routine Acknowledged(byte page, float secondsForTwo, Action then) =>
        HandShake.Repeat(
            () => Room.Acknowledge(page),
            () => Room.AllHaveAcknowledged(page),
            RoundSeconds(secondsForTwo),
            then
        );

    protected static float RoundSeconds(float forTwoPlayers) =>
        Room.Is2v2Mode() ? HandShake.SecondsForSeats : forTwoPlayers;

    /// <summary>The user has acted, so his turn timer stops.</summary>
    protected static void EndTurn()
    {
        if (AfkTimer.instance.TimerRunning)
            AfkTimer.instance.StopAllCourotinesAFK();
    }

    /// <summary>Two against two the sides go by number; the one that bats first is known from the toss.</summary>
    protected static string TeamNumber(bool battedFirst) =>
        (CONTROLLER.FirstTeam == 1) == battedFirst ? "TEAM 1" : "TEAM 2";
}
