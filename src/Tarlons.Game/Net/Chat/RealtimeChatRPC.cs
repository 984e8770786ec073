/*
 * Shows quick messages and sends the user's own. A pick goes to GetMessageCode, which shows the
 * bubble, closes the box and sends the code through MultiplayerManager; a code from another device
 * enters through ShowMessagesNewToClient. The code is an index into either array of bubbles. The
 * counter tells whether the box is open, and fold holds its latest animation so that a new one can
 * replace it.
 */
namespace Tarlons.Game;

/// <summary>Quick messages in a match: a box of emoji and phrases, and a bubble on each side of the screen.</summary>
public sealed partial class RealtimeChatRPC : Component
{
    private const float FoldSeconds = 0.2f;
    private const float BubbleSeconds = 2;

    public static ref RealtimeChatRPC instance => ref Here.instance;

    /// <summary>0 closed, 1 open.</summary>
    public int counter;

    private Tween? fold;

    public void ShowMe() => Node.SetActive(true);

    public void HideMe() => Node.SetActive(false);

    public void OpenChatBox()
    {
        if (counter == 1)
        {
            CloseChatBox();
            return;
        }
        counter = 1;
        ChatBoxRect.Visible = true;
        // Widens the flat strip first and then unfolds its height; closing runs the same steps
        // backwards and hides the box only when they are done.
        Fold(Tween.ScaleX(ChatBoxRect.Node, 1, FoldSeconds), Tween.ScaleY(ChatBoxRect.Node, 1, FoldSeconds));
    }

    public void CloseChatBox()
    {
        if (counter == 0)
            return;
        counter = 0;
        Fold(Tween.ScaleY(ChatBoxRect.Node, FoldedHeight, FoldSeconds), Tween.ScaleX(ChatBoxRect.Node, 0, FoldSeconds))
            .OnComplete(() => ChatBoxRect.Visible = false);
    }

    /// <summary>The user has picked a message.</summary>
    public void GetMessageCode(int code)
    {
        LocalMessageDisplay(code);
        MultiplayerManager.Instance.SendMessages(code);
    }

    public void LocalMessageDisplay(int code)
    {
        ShowBubble(EmojiPackUser, code);
        CloseChatBox();
    }

    /// <summary>A spectator has the match Player on its own side and the match Master opposite.</summary>
    public void ShowMessagesNewToClient(int code, TarlonPlayerType sender)
    {
        // In a match every incoming code goes to the opposite side. A spectator's is placed by its
        // sender, and a sender who is neither Master nor Player gets no bubble.
        if (!MultiplayerManager.Instance.IsSpectator() || sender.IsMaster())
            ShowBubble(EmojiPackClient, code);
        else if (sender.IsPlayer())
            ShowBubble(EmojiPackUser, code);
    }

    protected override void OnStart() => ChatGAM.Visible = !MultiplayerManager.Instance.IsSpectator();

    protected override void OnLateStep()
    {
        foreach (var mark in restingMarks)
            mark.Alpha = ChatButton.Interactable ? 1 : RestingAlpha;
    }

    private Tween Fold(Tween first, Tween second)
    {
        fold?.Kill();
        return fold = Tween.Sequence(Node).Append(first).Append(second).InRealTime();
    }

    private void ShowBubble(Box[] side, int code)
    {
        // The code may come from another device, so one outside the array is ignored.
        if (!Node.ActiveInHierarchy || code < 0 || code >= side.Length)
            return;
        foreach (var other in side)
            other.Visible = false;
        var bubble = side[code];
        // Ends the bubble's earlier timer too. Otherwise a message repeated after 1.5 seconds
        // would be hidden half a second later by the first one's timer.
        Tween.KillAll(bubble.Node);
        (bubble.Visible, bubble.Node.LocalScale) = (true, new(0.5f));
        Tween.Scale(bubble.Node, 1, FoldSeconds).Eased(Ease.OutBack).InRealTime();
        Tween.Sequence(bubble.Node).AppendPause(BubbleSeconds).OnComplete(() => bubble.Visible = false);
    }

    private sealed partial class WorldState
    {
        public RealtimeChatRPC instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
