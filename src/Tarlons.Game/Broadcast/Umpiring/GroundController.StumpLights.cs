namespace Tarlons.Game;

// The stumps and bails that flash when a wicket is broken at night.
public sealed partial class GroundController
{
    private const int LedFlashes = 7;
    private const float LedFlashSeconds = 0.3f;

    public Node sLedBail1 = null!,
        sLedBail2 = null!,
        sLedOffStump = null!,
        sLedLegStump = null!;
    public Node nsLedBail1 = null!,
        nsLedBail2 = null!,
        nsLedOffStump = null!,
        nsLedLegStump = null!;

    public sealed partial class UmpiringTopic
    {
        private int ledLightBlinkCount;

        public Routine blinkLedLights(Node stump)
        {
            if (CONTROLLER.weatherCondition != Weather.Night)
                yield break;
            if (ledLightBlinkCount == 0)
                yield return Wait.Seconds(ground.replayMode ? 0.01f : 0.08f);
            while (ledLightBlinkCount++ < LedFlashes)
            {
                LightTheStumps(atStrikersEnd: stump == ground.stump1, true);
                yield return Wait.Seconds(LedFlashSeconds);
                resetLedStumps();
                yield return Wait.Seconds(LedFlashSeconds);
            }
            switchOffLedLights();
        }

        public void switchOffLedLights()
        {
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
