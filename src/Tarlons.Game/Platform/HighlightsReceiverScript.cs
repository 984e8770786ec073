/*
 * Holds a flag that callers reach through one static reference.
 */
namespace Tarlons.Game;

// Shell
public sealed partial class HighlightsReceiverScript : Component
{
    public static HighlightsReceiverScript instance = null!;

    public bool FromAwake;
}
