namespace Tarlons.Game;

public enum AddLobbyUiTYpe : byte
{
    playerUI,
    specUI,

    /// <summary>The idle list.</summary>
    userUI,
}

/// <summary>A free place on the board. A card can be dropped on it, and a click on it shares the invitation.</summary>
public sealed class AddLobbyUI : Component
{
    private const float BlinkSeconds = 0.2f;
    private const float TipSeconds = 2;

    /// <summary>A strip's padding above and below its line.</summary>
    private const float StripPadding = 6;

    public AddLobbyUiTYpe addLobbyUiTYpe;
    public Button add = null!,
        HighlightTips = null!;

    private Label tips = null!;

    public static AddLobbyUI Create(AddLobbyUiTYpe kind, string tip)
    {
        var place = new AddLobbyUI { addLobbyUiTYpe = kind };
        // In a list with room to spare the place is tall, and its line keeps to the top, where the next card would
        // stand: a card held over the middle of the place leaves it readable. A seat holds one card, so it is centred.
        var line = Row(
                Icon(Icons.AccountPlus).Tint(Palette.Sky),
                place.tips = Label(tip, 18).Grow(),
                place.HighlightTips = IconButton(Icons.Help, place.HighLightTips, 32)
            )
            .Grow()
            .Height(ListCard.CardHeight - 2 * StripPadding);
        place.add = StripButton(place.Share, line)
            .Named($"Add{kind}")
            .AlignChildren(kind == AddLobbyUiTYpe.playerUI ? Align.Centre : Align.Start)
            .MinHeight(ListCard.CardHeight)
            .Grow()
            .Having(out Overlap _);
        place.HighlightME(false);
        return place.add.Node.Add(place);
    }

    public void HighlightME(bool on) => add.ShowAsTarget(on, Palette.Well);

    /// <summary>A place that is shown is open, and stands after the cards of its list.</summary>
    public void Show(bool free)
    {
        add.Visible = free;
        HighlightME(false);
        if (addLobbyUiTYpe != AddLobbyUiTYpe.playerUI)
            Node.SiblingIndex = Node.Parent!.Children.Count - 1;
    }

    public void Share() => MultiplayerManager.Instance.MultiplayerRoomUI.Share();

    public void HighLightTips()
    {
        StopHighLight();
        Run(HighLight());
    }

    public void StopHighLight()
    {
        Stop(nameof(HighLight));
        tips.Color = Palette.Text;
    }

    protected override void OnDisable() => StopHighLight();

    private Routine HighLight()
    {
        for (var blink = 1; blink * BlinkSeconds <= TipSeconds; blink++)
        {
            yield return Wait.Seconds(BlinkSeconds);
            tips.Color = blink % 2 == 1 ? Palette.Bad : Palette.Text;
        }
        tips.Color = Palette.Text;
    }
}

/// <summary>The one look of whatever a lifted card is about to be dropped on.</summary>
public static class DropTargets
{
    public static void ShowAsTarget(this Picture plate, bool lit, Color usual) =>
        plate.Tint(lit ? Palette.Button : usual).Border(lit ? Palette.Gold : Palette.Line, lit ? 3 : 1.5f);
}
