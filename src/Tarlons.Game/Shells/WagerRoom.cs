/*
 * A bare component whose methods accept calls and change nothing.
 */
namespace Tarlons.Game;

public sealed partial class WagerRoom : Component
{
    public void ShowMe() { }

    public void infoPopUpOkPress() { }

    public void CutDownEntry(int discount) { }
}
