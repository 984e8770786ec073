namespace Tarlons.Game;

/// <summary>Reads the invitations and friend requests that are pushed to the game.</summary>
public sealed class HighlightsReceiverScript : Component
{
    public const string CHALLENGE_DATA = "challengedata";

    public static ref HighlightsReceiverScript instance => ref Here.instance;

    /// <summary>While set, an invitation counts as the one that opened the game, and is followed without asking.</summary>
    public bool FromAwake = true;

    private static bool IsInMenu => ManageScene.activeSceneName() == ManageScene.MainMenu;

    // One that arrives on the hub is read at once; one that arrives in a match or the nets waits for the hub.
    protected override void OnWake()
    {
        if (this.KeepFirstCopy(ref instance))
            NativeHelper.instance.IntentArrived += CheckForHighLights;
    }

    protected override void OnDestroy() => NativeHelper.instance.IntentArrived -= CheckForHighLights;

    protected override void OnSceneLoaded(SceneInfo scene) => CheckForHighLights();

    protected override void OnFocus(bool focused)
    {
        if (focused)
            CheckForHighLights();
    }

    public void CheckForHighLights()
    {
        if (IsInMenu)
            checkTheAnyNewIntent();
    }

    public void checkTheAnyNewIntent() =>
        NativeHelper.instance.checkAnyNewIntent(NativeHelper.ChallengeKey, onNewIntent);

    /// <param name="data">"challengedata", the kind, the sender's name, and his room or his user id, joined by bars.</param>
    public void onNewIntent(string data)
    {
        switch (data.Split('|'))
        {
            case [CHALLENGE_DATA, InvitePopups.GameInvitation, _, var room, ..] when FromAwake:
                MainMenu.SetPendingJoin(room);
                break;
            case [CHALLENGE_DATA, InvitePopups.FriendRequest, ..] when FromAwake:
                CONTROLLER.OpenSocialsFriendReq = true;
                break;
            case [
                CHALLENGE_DATA,
                var kind
                and (InvitePopups.GameInvitation or InvitePopups.FriendRequest),
                var name,
                var id,
                ..,
            ] when IsInMenu:
                MainMenu.instance.ShowGameInvitePopUp(name, id, kind);
                break;
        }
        FromAwake = false;
    }

    private sealed class WorldState
    {
        public HighlightsReceiverScript instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
