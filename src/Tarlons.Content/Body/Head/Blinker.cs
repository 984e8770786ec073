namespace Tarlons.Content;

/// <summary>Shuts a figure's eyes for a moment every few seconds. It draws no random numbers, so play cannot depend on it.</summary>
internal sealed class Blinker(Renderer lids, int seed) : Component
{
    private const int StepsShut = 7;

    private readonly int period = 170 + seed * 13 % 70;
    private int step = StepsShut + seed * 37 % 150;

    protected override void OnStep()
    {
        step = (step + 1) % period;
        if (step is 0 or StepsShut)
            lids.Enabled = step == 0;
    }
}
