/*
 * Keeps the rows of the chat window, sends what the user types and counts what arrives while the
 * window is closed. Send shows the user's message at once and then hands the packet to
 * MultiplayerManager; received messages come in through CreateDisPlayItem, which both paths share.
 * A row beyond the limit moves from msgDisplayItems to unusedmsgDisplayItems and is later filled
 * again. The badge is reached through the label that the latest message brought with it, and may
 * be absent.
 */
namespace Tarlons.Game;

/// <summary>The text chat of a hosted room's lobby, and the badge that counts what has not been read.</summary>
public sealed partial class TarlonsChatSystem : Component
{
    public const int maxMsgCount = 50;

    private const float PulseSeconds = 2;

    /// <summary>
    /// Oldest first, so index 0 is the one to give up when the list is too long.
    /// </summary>
    private readonly List<ITarlonsMsgDisplayItem> msgDisplayItems = [];
    private readonly Queue<ITarlonsMsgDisplayItem> unusedmsgDisplayItems = [];

    /// <summary>The input of the lobby view that opened the window, if that has one.</summary>
    public TextInput? windowInputField;

    /// <summary>The count on the badge of the lobby view in use. Its parent is the badge.</summary>
    public Label? notification;
    public Action? onShow;
    public Action? onHide;

    public int NumberOfNotificattion
    {
        get;
        set => field = Math.Clamp(value, 0, maxMsgCount);
    }

    private Node? Badge => notification.OrNull()?.Node.Parent;

    public void UpdateWindowInputField(TextInput input) => windowInputField = input;

    public void ShowMe()
    {
        Chat.SetActive(true);
        userInputField.Text = "";
        ChatButtonONOFF("");
        userInputField.Focus();
        NumberOfNotificattion = 0;
        Badge?.SetActive(false);
        StartDisposeNotificationAnim(0);
        onShow?.Invoke();
    }

    public void HideMe()
    {
        Chat.SetActive(false);
        onHide?.Invoke();
    }

    /// <summary>What was said in one room is not carried into the next.</summary>
    public void Clear()
    {
        rows.Clear();
        msgDisplayItems.Clear();
        // The spare rows have to go as well: they were among the rows just cleared, and a later
        // message would otherwise be written into one of them.
        unusedmsgDisplayItems.Clear();
        NumberOfNotificattion = 0;
    }

    public void Send(TextInput input)
    {
        if (input.Text == "")
            return;
        // The index is read before the user's own row is added, so the first message in an empty
        // window carries 0.
        var packet = new TarlonsMsgPacket
        {
            msg = input.Text,
            Name = CONTROLLER.ud_UserName,
            index = msgDisplayItems.Count,
        };
        CreateDisPlayItem(packet, own: true, notification, fromOther: false);
        MultiplayerManager.Instance.SendMsgToHost(packet);
        // Both inputs are emptied, whichever of them the text came from.
        userInputField.Text = "";
        windowInputField.OrNull()?.Text = "";
        if (Chat.Visible)
            userInputField.Focus();
    }

    public void CreateDisPlayItem(TarlonsMsgPacket packet, bool own, Label? badge, bool fromOther)
    {
        notification = badge;
        // Takes a spare row only when two are waiting. Message 51 leaves one spare, message 52
        // still creates a row and leaves two, and message 53 reuses the older; from then on the
        // window stays at 52 rows.
        var row =
            unusedmsgDisplayItems.Count >= 2
                ? unusedmsgDisplayItems.Dequeue()
                : rows.Add(TarlonsMsgDisplayItem.Create());
        row.UpdateHiererchy();
        row.UpdateMe(packet);
        // Must follow UpdateMe, because for an own message it replaces the name just written.
        row.ShowMe(own);
        msgDisplayItems.Add(row);
        if (fromOther && !Chat.Visible)
            CountUnread();
        if (msgDisplayItems.Count > maxMsgCount)
            Delete(0);
    }

    /// <summary>The row stays on screen until it is used again.</summary>
    public void Delete(int index)
    {
        unusedmsgDisplayItems.Enqueue(msgDisplayItems[index]);
        msgDisplayItems.RemoveAt(index);
    }

    public void ChatButtonONOFF(string text) => send.Interactable = text != "";

    public void NotifiactionAnim()
    {
        if (Badge is not { } badge)
            return;
        // Puts the badge back to its normal size first, so that the new pulse does not start from
        // a half-grown one.
        StopNotifiactionAnim();
        Tween.Scale(badge, 1.3f, 0.45f).Looped(mode: LoopMode.Yoyo);
        StartDisposeNotificationAnim(PulseSeconds);
    }

    public void StartDisposeNotificationAnim(float delay)
    {
        // Drops the stop still pending from an earlier message, which would cut the new pulse
        // short.
        CancelCalls(nameof(StopNotifiactionAnim));
        After(delay, StopNotifiactionAnim);
    }

    public void StopNotifiactionAnim()
    {
        if (Badge is not { } badge)
            return;
        Tween.KillAll(badge);
        badge.LocalScale = Vector3.One;
    }

    private void CountUnread()
    {
        NumberOfNotificattion++;
        notification.OrNull()?.Text = NumberOfNotificattion.ToString();
        Badge?.SetActive(true);
        NotifiactionAnim();
    }
}
