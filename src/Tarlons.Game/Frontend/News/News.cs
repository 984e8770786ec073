/*
 * Downloads the news document, checks its version, and builds a scrollable slot for each item.
 * `OnStart` and the refresh button both lead to `LoadLatestNews`, which parses the text cached in
 * `CONTROLLER` or runs the download. `BuildLayout` must come first, as the download and the slots
 * use its controls. Which of the notice and the feed is visible follows from the length of
 * `NewsList`.
 */
namespace Tarlons.Game;

/// <summary>The hub's news feed. Its document is downloaded once in a run, and shown from memory after that.</summary>
public sealed class News : Component
{
    private const string VersionKey = "ns";

    public NewsInfo[] NewsList = [];

    private int previousNewsVersion;
    private ScrollView newsScrollRect = null!;
    private Label LastestNewsText = null!;
    private Button RefreshButton = null!;

    public void BuildLayout(Box slot)
    {
        var notice = Card(
            Icon(Icons.Newspaper, 48).Tint(Palette.Muted),
            LastestNewsText = Heading("LATEST NEWS", 24),
            RefreshButton = Button("REFRESH", RefreshNews, Icons.Refresh).Small()
        );
        slot.Holding(
            notice.Centred().Gap(Unit).ShownWhen(() => NewsList.Length == 0),
            newsScrollRect = ScrollView().ShownWhen(() => NewsList.Length > 0)
        );
    }

    protected override void OnStart()
    {
        if (Connectivity.IsOnline)
            LoadLatestNews();
    }

    public void RefreshNews()
    {
        LastestNewsText.Text = Connectivity.IsOnline ? "LATEST NEWS" : "NO INTERNET";
        if (Connectivity.IsOnline)
            LoadLatestNews();
    }

    public void LoadLatestNews()
    {
        // Read before either path, because `ParseNewsContents` compares the document's version
        // with it.
        previousNewsVersion = Prefs.GetInt(VersionKey);
        if (CONTROLLER.IsNewsLoaded)
            ParseNewsContents(CONTROLLER.CachedNews);
        else
            Run(GetNewsSection());
    }

    public Routine GetNewsSection()
    {
        // Hidden while the download runs, so that a second one can't be started from the button.
        RefreshButton.Visible = false;
        var download = Http.Get(CONTROLLER.NewsURL);
        yield return download;
        RefreshButton.Visible = true;
        // A failed download leaves the news as it was and `IsNewsLoaded` unchanged, so the button
        // can try again.
        if (download.Result!.IsSuccess)
            ParseNewsContents(download.Result.Text);
    }

    public void ParseNewsContents(string data)
    {
        CONTROLLER.CachedNews = data;
        var news = Json.Parse(data)["News"];
        // With a held version of 3, a document of version 3 is turned down and one of version 4 is
        // shown. Leaving here skips setting `IsNewsLoaded`, so a document that is old or empty
        // doesn't count as loaded.
        if (news["version"].Int <= previousNewsVersion || news["Slots"].Count == 0)
            return;
        NewsList = [.. news["Slots"].Select(NewsInfo.From)];
        CreateNewsSlots();

        // The held version is never raised, so that news once shown is shown on every later visit too.
        Prefs.SetInt(VersionKey, previousNewsVersion);
        CONTROLLER.IsNewsLoaded = true;
    }

    private void CreateNewsSlots()
    {
        // The old slots go first, or a later parse would add the same items below them.
        newsScrollRect.Content.Clear();
        foreach (var (index, info) in NewsList.Index())
        {
            var slot = new NewsList(info);
            newsScrollRect.Content.Append(slot.Root.Named($"{index}"));
            // Banners load in their own routines, so the text of every slot is there without
            // waiting for pictures.
            Run(slot.LoadAdBanner());
        }
    }
}
