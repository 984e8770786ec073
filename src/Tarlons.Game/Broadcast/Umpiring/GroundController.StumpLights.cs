/*
 * Flashes the lights in the stumps and bails at one end in night matches. TakeTheStumpLights must
 * supply the nodes before blinkLedLights runs. The routine and switchOffLedLights share
 * ledLightBlinkCount, which is zero when no flashing is under way.
 */
namespace Tarlons.Game;

// The stumps and bails that flash when a wicket is broken at night.
public sealed partial class GroundController
{
    private const int LedFlashes = 7;
    private const float LedFlashSeconds = 0.3f;

    public Node sLedBail1 { get; private set; } = null!;
    public Node sLedBail2 { get; private set; } = null!;
    public Node sLedOffStump { get; private set; } = null!;
    public Node sLedLegStump { get; private set; } = null!;
    public Node nsLedBail1 { get; private set; } = null!;
    public Node nsLedBail2 { get; private set; } = null!;
    public Node nsLedOffStump { get; private set; } = null!;
    public Node nsLedLegStump { get; private set; } = null!;

    /// <summary>The scene hands the ground the lights in the bails and stumps at each end.</summary>
    public void TakeTheStumpLights(StumpSet strikerEnd, StumpSet bowlerEnd)
    {
        (sLedBail1, sLedBail2) = (strikerEnd.LedBail1, strikerEnd.LedBail2);
        (sLedOffStump, sLedLegStump) = (strikerEnd.LedOffStump, strikerEnd.LedLegStump);
        (nsLedBail1, nsLedBail2) = (bowlerEnd.LedBail1, bowlerEnd.LedBail2);
        (nsLedOffStump, nsLedLegStump) = (bowlerEnd.LedOffStump, bowlerEnd.LedLegStump);
    }

    public sealed partial class UmpiringTopic
    {
        /// <summary>
        /// Kept outside the routine so that switchOffLedLights can reset it when flashing is cut
        /// short.
        /// </summary>
        private int ledLightBlinkCount;

        public Routine blinkLedLights(Node stump)
        {
            if (CONTROLLER.weatherCondition != Weather.Night)
                yield break;
            // The short delay comes only before a fresh run, and is shorter in a replay.
            if (ledLightBlinkCount == 0)
                yield return Wait.Seconds(ground.replayMode ? 0.01f : 0.08f);
            // The count is compared before it goes up, so 0 to 6 pass and give seven flashes. Each
            // is 0.3 seconds lit and 0.3 dark, 4.2 seconds in all.
            while (ledLightBlinkCount++ < LedFlashes)
            {
                // Any stump other than stump1 lights the bowler's end.
                LightTheStumps(atStrikersEnd: stump == ground.stump1, true);
                yield return Wait.Seconds(LedFlashSeconds);
                resetLedStumps();
                yield return Wait.Seconds(LedFlashSeconds);
            }
            switchOffLedLights();
        }

        public void switchOffLedLights()
        {
            // Back to zero so that the next wicket gets all its flashes; both ends go dark
            // whichever was lit.
            ledLightBlinkCount = 0;
            resetLedStumps();
            ground.Stop(nameof(blinkLedLights));
        }

        public void resetLedStumps()
        {
            LightTheStumps(atStrikersEnd: true, false);
            LightTheStumps(atStrikersEnd: false, false);
        }

        private void LightTheStumps(bool atStrikersEnd, bool lit)
        {
            if (atStrikersEnd)
                SetActive(lit, ground.sLedBail1, ground.sLedBail2, ground.sLedOffStump, ground.sLedLegStump);
            else
                SetActive(lit, ground.nsLedBail1, ground.nsLedBail2, ground.nsLedOffStump, ground.nsLedLegStump);
        }
    }
}
