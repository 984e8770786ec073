namespace Tarlons.Game;

// Shell
public sealed partial class DailyRewards : Component
{
    public static DailyRewards instance = null!;

    protected override void OnWake() => instance = this;

    public void BuildLayout() { }

    public void ShowMe() => MainMenu.instance.ShowMe();
}
