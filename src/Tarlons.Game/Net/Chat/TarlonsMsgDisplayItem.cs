/*
 * Defines the chat message that travels between devices and the row that displays it. Create
 * builds the row and attaches the component to its node; UpdateMe then copies a packet into the
 * labels, and ShowMe with a side gives the bubble its place and colour. Rows are filled again for
 * later messages, so these two calls have to replace everything the previous message left behind.
 * SendPacket reads a packet back out of the labels.
 */
using MemoryPack;

namespace Tarlons.Game;

/// <summary>One message of the lobby chat.</summary>
[MemoryPackable]
public sealed partial class TarlonsMsgPacket
{
    /// <summary>
    /// One limit for the input field, the host's check and the clipping of received text.
    /// </summary>
    public const int LongestMessage = 200;

    /// <summary>
    /// MemoryPack writes the members in the order they are declared, without their names, so
    /// devices must agree on that order to read each other's packets.
    /// </summary>
    public string msg = "";
    public string Name = "";

    /// <summary>How many rows the sender's window showed.</summary>
    public int index;
}

/// <summary>A row of the chat window.</summary>
public interface ITarlonsMsgDisplayItem
{
    void UpdateMe(TarlonsMsgPacket packet);
    void ShowMe();
    void ShowMe(bool own);
    void HideMe();
    void Reset();

    /// <summary>Moves the row to the top, where the newest belongs.</summary>
    void UpdateHiererchy();
    TarlonsMsgPacket SendPacket();
    string GetMsgText();
}

/// <summary>A speech bubble: the user's own on the right, the others' on the left.</summary>
public sealed class TarlonsMsgDisplayItem : Component, ITarlonsMsgDisplayItem
{
    private static readonly Color myColor = Palette.Gold;

    private int index;
    private Label Name = null!;
    private Label msg = null!;
    private Picture bubble = null!;
    private Picture triangleImage = null!;
    private Box rectTransform = null!;

    public static TarlonsMsgDisplayItem Create()
    {
        var row = new TarlonsMsgDisplayItem
        {
            Name = Label("", 14).Bold().Tint(Palette.Button),
            msg = Paragraph("", 18).Tint(Palette.Navy),
        };
        // A small square turned by 45 degrees; the part that sticks out past the bubble's edge
        // looks like its tip.
        row.triangleImage = Plate(Color.White).Size(12).At(Anchor.Left).With(it => it.Node.EulerAngles = new(0, 0, 45));
        row.bubble = Plate(Color.White, row.triangleImage, row.Name, row.msg)
            .Flowing(Flow.Column)
            .Pad(14, 8)
            .Rounded(12)
            .MinWidth(96)
            .MaxWidth(420);
        row.rectTransform = Column(row.bubble).Pad(Unit, 0).Named("Message");
        return row.rectTransform.Node.Add(row);
    }

    /// <summary>
    /// Name and text are both cut to the limit, so a text of 250 characters keeps its first 200,
    /// and a null becomes empty.
    /// </summary>
    public void UpdateMe(TarlonsMsgPacket packet) =>
        (Name.Text, msg.Text, index) = (Clipped(packet.Name), Clipped(packet.msg), packet.index);

    public void ShowMe() => Node.SetActive(true);

    public void ShowMe(bool own)
    {
        ShowMe();
        // Sets side, colour and tip in both cases, since the row may last have shown a message
        // from the other side.
        rectTransform.AlignChildren = own ? Align.End : Align.Start;
        bubble.Color = triangleImage.Color = own ? myColor : Color.White;
        triangleImage.At(own ? Anchor.Right : Anchor.Left, own ? 5 : -5, 0);
        // Overwrites the label itself, so SendPacket on an own row gives "Me" as the name.
        if (own)
            Name.Text = "Me";
    }

    public void HideMe() => Node.SetActive(false);

    public void Reset() => Name.Text = msg.Text = "";

    public void UpdateHiererchy() => Node.SiblingIndex = 0;

    public TarlonsMsgPacket SendPacket() =>
        new()
        {
            Name = Name.Text,
            msg = msg.Text,
            index = index,
        };

    public string GetMsgText() => msg.Text;

    /// <summary>A peer's text may be missing, or of any length.</summary>
    private static string Clipped(string? text) => string.Concat((text ?? "").Take(TarlonsMsgPacket.LongestMessage));
}
