/*
 * A bare component whose HideMe can be called without effect.
 */
namespace Tarlons.Game;

public sealed partial class NameDisplay : Component
{
    public void HideMe() { }
}
