namespace Tarlons.Game;

// Navigation, and the flags by which pages hand work to each other across scene loads.
public partial class CONTROLLER
{
    /// <summary>The page in front; the back key and the networking decide by it.</summary>
    public static ref string CurrentPage => ref Here.CurrentPage;

    /// <summary>Some loader is up: the back key and the ground's frame step rest.</summary>
    public static ref bool isLoadingpage => ref Here.isLoadingpage;
    public static ref bool isMatchMakingPage => ref Here.isMatchMakingPage;
    public static ref bool GameIsOnFocus => ref Here.GameIsOnFocus;

    /// <summary>The local player quit the running match.</summary>
    public static ref bool isQuit => ref Here.isQuit;

    public static ref string LoadedFromPage => ref Here.LoadedFromPage;
    public static ref bool BackFromPractice => ref Here.BackFromPractice;
    public static ref bool PlayAgain => ref Here.PlayAgain;

    public static ref bool FirstTimeToHide => ref Here.FirstTimeToHide;
    public static ref bool HideFirstPlayThrough => ref Here.HideFirstPlayThrough;
    public static ref bool FirstPlayThrough => ref Here.FirstPlayThrough;
    public static ref bool FirstTimeNoPlayAgain => ref Here.FirstTimeNoPlayAgain;

    /// <summary>Width of the screen divided by its height.</summary>
    public static ref float ScreenCheck => ref Here.ScreenCheck;
    public static ref bool ScrollLock => ref Here.ScrollLock;
    public static ref int xOffSet => ref Here.xOffSet;

    /// <summary>Where hidden panels are parked, in canvas units.</summary>
    public static ref Vector3 HIDEPOS => ref Here.HIDEPOS;
    public static ref Vector3 SHOWPOS => ref Here.SHOWPOS;

    private sealed partial class WorldState
    {
        public string CurrentPage = "mainmenu";
        public bool isLoadingpage;
        public bool isMatchMakingPage;
        public bool GameIsOnFocus = true;
        public bool isQuit;
        public string LoadedFromPage = "";
        public bool BackFromPractice;
        public bool PlayAgain;
        public bool FirstTimeToHide = true;
        public bool HideFirstPlayThrough;
        public bool FirstPlayThrough;
        public bool FirstTimeNoPlayAgain;
        public float ScreenCheck;
        public bool ScrollLock;
        public int xOffSet;
        public Vector3 HIDEPOS = new(DefaultWidth + 500, -DefaultHeight - 500, -10);
        public Vector3 SHOWPOS = new(0, 0, 2);
    }
}
