namespace Tarlons.Game;

public sealed partial class WagerRoom : Component
{
    public void infoPopUpOkPress() { }

    public void CutDownEntry(int discount) { }
}
