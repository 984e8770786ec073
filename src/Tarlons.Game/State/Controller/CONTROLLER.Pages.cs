namespace Tarlons.Game;

// Navigation, and the flags by which pages hand work to each other across scene loads.
public partial class CONTROLLER
{
    /// <summary>The page in front; the back key and the networking decide by it.</summary>
    public static string CurrentPage = "mainmenu";

    /// <summary>Some loader is up: the back key and the ground's frame step rest.</summary>
    public static bool isLoadingpage;
    public static bool isMatchMakingPage;
    public static bool GameIsOnFocus = true;

    /// <summary>The local player quit the running match.</summary>
    public static bool isQuit;

    public static string LoadedFromPage = "";
    public static bool BackFromPractice;
    public static bool PlayAgain;

    public static bool FirstTimeToHide = true;
    public static bool HideFirstPlayThrough;
    public static bool FirstPlayThrough;
    public static bool FirstTimeNoPlayAgain;

    /// <summary>Width of the screen divided by its height.</summary>
    public static float ScreenCheck;
    public static bool ScrollLock;
    public static int xOffSet;

    /// <summary>Where hidden panels are parked, in canvas units.</summary>
    public static Vector3 HIDEPOS = new(DefaultWidth + 500, -DefaultHeight - 500, -10);
    public static Vector3 SHOWPOS = new(0, 0, 2);
}
