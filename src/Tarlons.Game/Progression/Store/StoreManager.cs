namespace Tarlons.Game;

// Shell
public sealed partial class StoreManager : Component
{
    public static StoreManager instance = null!;

    public void ShowMe() { }

    public void ShowStoreFromTraining() { }

    public void ShowProductListUI() { }
}
