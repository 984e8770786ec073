/*
 * Keeps a flat blob under each player, umpire and ball where real shadows are not drawn, and
 * gathers positions for the field map. BindShadows fills three parallel lists, and a slot number
 * means the same body in each: its blob, the node the blob follows and the owner whose visibility
 * decides whether it shows. It must run before any update, since the slot constants index those
 * lists. UpdateShadowsAndPreview then refreshes ball shadow, map and blobs, with fakeShadownOn
 * remembering whether blobs are laid.
 */
namespace Tarlons.Game;

// Blob shadows, for devices and nights without real ones, and the positions behind the field map.
public sealed partial class GroundController
{
    /// <summary>
    /// The slots count from 0 in binding order: with ten fielders in 0 to 9, the keeper is 10, the
    /// striker 11, the non-striker 12, the umpires 13 and 14 and the ball 15. A change to the order
    /// in BindShadows must be matched here.
    /// </summary>
    public const int KeeperShadowSlot = 10;
    public const int StrikerShadowSlot = 11;
    private const int MainUmpireShadowSlot = 13;
    private const int BallShadowSlot = 15;
    private const float BlobHeight = -0.115f;
    private const float OutOfSight = -100;
    private const float BatShadowLength = 0.7f;

    /// <summary>
    /// Gives "field_00" to "field_11". Fielders use their own slot number, from 1, and the last key
    /// is the keeper's.
    /// </summary>
    private static readonly string[] FieldMapKeys = [.. Enumerable.Range(0, 12).Select(slot => $"field_{slot:00}")];

    private static bool RealShadowsPossible =>
        CONTROLLER.weatherCondition != "night" && CONTROLLER.realtimeShadowSupport;

    public sealed partial class PresentationTopic
    {
        // In this order: fielders 1 to 10, keeper, striker, non-striker, both umpires, ball, fielder 11.
        private readonly List<Node> ShadowsArray = [];

        /// <summary>
        /// The node each blob takes its x and z from.
        /// </summary>
        private readonly List<Node> ShadowRefArray = [];

        /// <summary>
        /// Usually the body's skin rather than the node followed, since a hidden skin must hide the
        /// blob too.
        /// </summary>
        private readonly List<Node> shadowOwners = [];

        public List<Node> ShadowsArrayTransform => ShadowsArray;

        public List<Node> ShadowRefArrayTransform => ShadowRefArray;

        public Node shadowHolder { get; private set; } = null!;
        public Node batShadowHolderTransform { get; private set; } = null!;

        private float shadowY = -0.1f;

        /// <summary>
        /// Starts true so that the first update under real shadows still sinks the blobs. Setting
        /// it to true again, as setTossJersey does, forces another such pass.
        /// </summary>
        private bool fakeShadownOn = true;

        /// <summary>
        /// Filled anew on each update and handed over as the same object, so a receiver that keeps
        /// it sees later positions.
        /// </summary>
        private readonly Dictionary<string, Vector3> helperHash = [];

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
            // Laying a blob works out the pose of the body above it: where nothing draws the world, that was most of the
            // work of a ball, for nothing.
            if (!World.Current.IsDrawn)
                return;
            // The exact opposite of the test in UpdateRealTimeShadowSettings, so a scene has
            // either blobs or real shadows. Change the two together.
            var blobs = !RealShadowsPossible || CONTROLLER.graphicsSetting != 2;
            // When real shadows take over, the flag is still true, so one pass moves the blobs to
            // y -100 and lowers it; later calls return here.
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
                // The ball's shadow has its own method, which also runs while the blobs are sunk.
                if (slot == BallShadowSlot)
                    continue;
                // The main umpire's blob goes by his hips, not by the root node bound for him.
                var follows = slot == MainUmpireShadowSlot ? ground.mainUmpireHipRef : ShadowRefArray[slot];
                ShadowsArray[slot].Position = follows.Position.WithY(shadowY);
                CheckAndHideShadow(shadowOwners[slot], slot);
            }
        }

        public void CheckAndHideShadow(Node target, int slot)
        {
            // Only ever sinks a blob. The next UpdateFakeShadow sets the height afresh, so it
            // returns once its owner is active again.
            if (!target.ActiveInHierarchy)
                ShadowsArray[slot].Position = ShadowsArray[slot].Position.WithY(OutOfSight);
        }

        public void HideShadows(bool hide) => shadowHolder.SetActive(!hide);

        public void UpdateBallShadow()
        {
            var shadow = ShadowsArray[BallShadowSlot];
            shadow.SetActive(ground.ballSkinRenderer.Enabled);
            // The height is fixed at 0 however high the ball is, which marks the spot beneath it.
            shadow.Position = ShadowRefArray[BallShadowSlot].Position.WithY(0);
        }

        public void HideBatShadow() =>
            batShadowHolderTransform.Position = ground.batTopEdgeTransform.Position.WithY(-3000);

        /// <summary>In a stumping replay the bat's shadow shows whether it is grounded.</summary>
        public void UpdateBatShadow()
        {
            // The toe is the edge ChooseBat picked for the striker's hand, so the shadow follows
            // the bat in use.
            var (top, toe) = (ground.batTopEdgeTransform.Position, ground.batEdgeGO.Position);
            var shadow = batShadowHolderTransform;
            shadow.Position = top.WithY(0);
            shadow.Yaw = Pitch.Yaw(Pitch.Bearing(top, toe));
            // The patch is 0.7 long at scale 1, plus a small margin: a distance of 0.7 gives a z
            // scale of 1.05, and 0.35 gives 0.55.
            shadow.LocalScale = shadow.LocalScale.WithZ(Pitch.Distance(top, toe) / BatShadowLength + 0.05f);
        }

        public void UpdatePreview()
        {
            helperHash["Striker"] = ground.batsman.Position;
            helperHash["NonStriker"] = ground.runner.Position;
            for (var slot = 1; slot <= noOfFielders; slot++)
                helperHash[FieldMapKeys[slot]] = ground.fielder[slot].Position;
            // Until the release the map shows the ball at the bowler, because the match ball
            // itself waits at its start position.
            helperHash["Ball"] = (ground.bowling.ballReleased ? ground.ball : ground.fielder10).Position;

            // Not his blob, which stands still while real shadows are drawn.
            helperHash[FieldMapKeys[^1]] = ground.wicketKeeper.Position;
            ground.GameModelScript.UpdatePreview(helperHash);
        }

        /// <summary>The bat's shadow is a patch of its own, laid along the bat from handle to toe.</summary>
        public void BindTheBatsShadow(Node holder) => batShadowHolderTransform = holder;

        /// <summary>
        /// Call it once: Bind only appends, so a second call would add a second set of entries
        /// behind the first.
        /// </summary>
        public void BindShadows()
        {
            shadowHolder = Node.Require("ShadowHolder");
            BindTheBatsShadow(shadowHolder.Child("BatShadowHolder"));
            for (var slot = 1; slot <= noOfFielders; slot++)
                Bind($"FielderShadow{slot}", ground.fielder[slot].Child(Hips + "ShadowRef"), ground.fielderSkin[slot]);
            Bind("WicketKeeperShadow", ground.wicketKeeper, ground.wicketKeeperSkin);
            Bind("BatsmanShadow", ground.batsman.Child(Hips + "spine/ShadowRef"), ground.batsmanSkin);
            Bind("RunnerShadow", ground.runner.Child(Hips + "spine/ShadowRef"), ground.runnerSkin);
            Bind("MainUmpireShadow", ground.mainUmpire, ground.mainUmpireSkin);
            Bind("SideUmpireShadow", ground.sideUmpire, ground.sideUmpireSkin);
            Bind("BallShadow", ground.ball.Child("ShadowRef"), ground.ball);
            Bind("FielderShadow11", ground.Fielder11.Child(Hips + "ShadowRef"), ground.Fielder11Skin);
            // Takes the last entry, so fielder 11 has to stay the final one bound.
            ground.Fielder11Shadow = ShadowsArray[^1];

            void Bind(string shadow, Node follows, Node owner)
            {
                // The three lists grow together, one entry each, which keeps a slot pointing at
                // the same body in all of them.
                ShadowsArray.Add(shadowHolder.Child(shadow));
                ShadowRefArray.Add(follows);
                shadowOwners.Add(owner);
            }
        }
    }
}
