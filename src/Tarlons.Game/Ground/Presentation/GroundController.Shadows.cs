namespace Tarlons.Game;

// Blob shadows, for devices and nights without real ones, and the positions behind the field map.
public sealed partial class GroundController
{
    public const int KeeperShadowSlot = 10;
    public const int StrikerShadowSlot = 11;
    private const int MainUmpireShadowSlot = 13;
    private const int BallShadowSlot = 15;
    private const float BlobHeight = -0.115f;
    private const float OutOfSight = -100;
    private const float BatShadowLength = 0.7f;

    private static readonly string[] FieldMapKeys = [.. Enumerable.Range(0, 12).Select(slot => $"field_{slot:00}")];

    // In this order: fielders 1 to 10, keeper, striker, non-striker, both umpires, ball, fielder 11.
    public readonly List<Node> ShadowsArray = [];
    public readonly List<Node> ShadowRefArray = [];
    private readonly List<Node> shadowOwners = [];
    public List<Node> ShadowsArrayTransform => ShadowsArray;
    public List<Node> ShadowRefArrayTransform => ShadowRefArray;

    public Node shadowHolder = null!,
        batShadowHolderTransform = null!;
    public float shadowY = -0.1f;
    public bool fakeShadownOn = true;

    private readonly Dictionary<string, Vector3> helperHash = [];

    private static bool RealShadowsPossible =>
        CONTROLLER.weatherCondition != "night" && CONTROLLER.realtimeShadowSupport;

    public void UpdateRealTimeShadowSettings() =>
        Quality.Shadows = RealShadowsPossible && CONTROLLER.graphicsSetting == 2;

    public void UpdateShadowsAndPreview()
    {
        UpdateBallShadow();
        UpdatePreview();
        UpdateShadow();
    }

    /// <summary>Lays the blobs under the players, or sinks them once when real shadows take over.</summary>
    public void UpdateShadow()
    {
        var blobs = !RealShadowsPossible || CONTROLLER.graphicsSetting != 2;
        if (!blobs && !fakeShadownOn)
            return;
        shadowY = blobs ? BlobHeight : OutOfSight;
        UpdateFakeShadow();
        fakeShadownOn = blobs;
    }

    public void UpdateFakeShadow()
    {
        for (var slot = 0; slot < ShadowsArray.Count; slot++)
        {
            if (slot == BallShadowSlot)
                continue;
            var follows = slot == MainUmpireShadowSlot ? mainUmpireHipRef : ShadowRefArray[slot];
            ShadowsArray[slot].Position = follows.Position.WithY(shadowY);
            CheckAndHideShadow(shadowOwners[slot], slot);
        }
    }

    public void CheckAndHideShadow(Node target, int slot)
    {
        if (!target.ActiveInHierarchy)
            ShadowsArray[slot].Position = ShadowsArray[slot].Position.WithY(OutOfSight);
    }

    public void HideShadows(bool hide) => shadowHolder.SetActive(!hide);

    public void UpdateBallShadow()
    {
        var shadow = ShadowsArray[BallShadowSlot];
        shadow.SetActive(ballSkinRenderer.Enabled);
        shadow.Position = ShadowRefArray[BallShadowSlot].Position.WithY(0);
    }

    public void HideBatShadow() => batShadowHolderTransform.Position = batTopEdgeTransform.Position.WithY(-3000);

    /// <summary>In a stumping replay the bat's shadow shows whether it is grounded.</summary>
    public void UpdateBatShadow()
    {
        var (top, toe) = (batTopEdgeTransform.Position, batEdgeGO.Position);
        var shadow = batShadowHolderTransform;
        shadow.Position = top.WithY(0);
        shadow.Yaw = Pitch.Yaw(Pitch.Bearing(top, toe));
        shadow.LocalScale = shadow.LocalScale.WithZ(Pitch.Distance(top, toe) / BatShadowLength + 0.05f);
    }

    public void UpdatePreview()
    {
        helperHash["Striker"] = batsman.Position;
        helperHash["NonStriker"] = runner.Position;
        for (var slot = 1; slot <= noOfFielders; slot++)
            helperHash[FieldMapKeys[slot]] = fielder[slot].Position;
        helperHash["Ball"] = (ballReleased ? ball : fielder10).Position;

        // Not his blob, which stands still while real shadows are drawn.
        helperHash[FieldMapKeys[^1]] = wicketKeeper.Position;
        GameModelScript.UpdatePreview(helperHash);
    }

    private void BindShadows()
    {
        shadowHolder = Node.Require("ShadowHolder");
        batShadowHolderTransform = shadowHolder.Child("BatShadowHolder");
        for (var slot = 1; slot <= noOfFielders; slot++)
            Bind($"FielderShadow{slot}", fielder[slot].Child(Hips + "ShadowRef"), fielderSkin[slot]);
        Bind("WicketKeeperShadow", wicketKeeper, wicketKeeperSkin);
        Bind("BatsmanShadow", batsman.Child(Hips + "spine/ShadowRef"), batsmanSkin);
        Bind("RunnerShadow", runner.Child(Hips + "spine/ShadowRef"), runnerSkin);
        Bind("MainUmpireShadow", mainUmpire, mainUmpireSkin);
        Bind("SideUmpireShadow", sideUmpire, sideUmpireSkin);
        Bind("BallShadow", ball.Child("ShadowRef"), ball);
        Bind("FielderShadow11", Fielder11.Child(Hips + "ShadowRef"), Fielder11Skin);
        Fielder11Shadow = ShadowsArray[^1];

        void Bind(string shadow, Node follows, Node owner)
        {
            ShadowsArray.Add(shadowHolder.Child(shadow));
            ShadowRefArray.Add(follows);
            shadowOwners.Add(owner);
        }
    }
}
