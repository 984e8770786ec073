namespace Tarlons.Game;

public sealed partial class RealtimeChatRPC
{
    private const float FoldedHeight = 0.04f;

    /// <summary>How much of its icon and key the chat button shows while it cannot be used, as in the intro.</summary>
    private const float RestingAlpha = 0.35f;

    /// <summary>A message's code is its place among the emoji, or after them among these.</summary>
    private static readonly string[] Phrases =
    [
        "Good luck!",
        "Great shot!",
        "Well bowled!",
        "Howzat!",
        "Unlucky!",
        "Your turn!",
        "Thanks!",
        "Well played!",
    ];

    public Box ChatGAM = null!;
    public Button ChatButton = null!;
    public Box ChatBoxRect = null!;

    private Box[] EmojiPackUser = [];
    private Box[] EmojiPackClient = [];
    private Group[] restingMarks = [];

    private static int EmojiCount => Art.EmojiNames.Count;

    public static RealtimeChatRPC Create()
    {
        var chat = instance = new RealtimeChatRPC();
        chat.EmojiPackUser = Repeat(EmojiCount + Phrases.Length, code => Bubble(code).At(Anchor.TopLeft, 24, -184));
        chat.EmojiPackClient = Repeat(EmojiCount + Phrases.Length, code => Bubble(code).At(Anchor.TopRight, -24, -184));
        return Stack(chat.EmojiPackUser, chat.EmojiPackClient, chat.Picker())
            .Named(nameof(RealtimeChatRPC))
            .Node.Add(chat);
    }

    private Box Picker()
    {
        var emoji = Repeat(EmojiCount, code =>
            Pressable(Art.EmojiNames[code], () => GetMessageCode(code), Emoji(code, 44))
                .Tint(Palette.Raised)
                .Rounded(10)
                .Height(56)
        );
        var phrases = Repeat(Phrases.Length, index =>
            Button(Phrases[index], () => GetMessageCode(EmojiCount + index)).Small().Slanted(0)
        );
        ChatBoxRect = Card(Grid(6, emoji).Gap(Unit), Grid(2, phrases).Gap(Unit))
            .Tint(Palette.Glass)
            .Pad(12)
            .Width(400)
            .Blocking()
            // Below the turn timer's card, which may be up while the box is open.
            .At(Anchor.Left, 80, 48)
            .Hidden();
        ChatBoxRect.Node.LocalScale = new(0, FoldedHeight, 1);
        ChatButton = IconButton(Icons.EmoticonHappy, OpenChatBox)
            .Named("Chat")
            .WithKey(Key.E)
            .At(Anchor.Left, 2 * Unit, 0);
        // Over the ground a button faded whole lets the crowd show through it; it keeps its face and dims its icon, and
        // its key's chip stays whole round a dimmed letter, so that it reads on grass or stand.
        ChatButton.DimsWhenDisabled = false;
        restingMarks =
        [
            .. ChatButton
                .Node.Children.Select(mark => mark.Name == nameof(KeyHint) ? mark.Children[0] : mark)
                .Select(mark => mark.Add(new Group())),
        ];
        return ChatGAM = Stack(ChatButton, ChatBoxRect);
    }

    private static Box Bubble(int code)
    {
        Box content = code < EmojiCount ? Emoji(code, 64) : Heading(Phrases[code - EmojiCount], 28).Tint(Palette.Navy);
        return Plate(Color.White, content)
            .Pad(code < EmojiCount ? Unit : 20, Unit)
            .Rounded(16)
            .Raised()
            .Named($"Bubble{code}")
            .Hidden();
    }

    private static Picture Emoji(int code, float size) => Picture(Art.Get($"Emoji/{Art.EmojiNames[code]}"), size);
}
