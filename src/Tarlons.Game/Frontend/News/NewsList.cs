/*
 * Builds one news card from a `NewsInfo`, with a default banner that `LoadAdBanner` later
 * replaces.
 */
namespace Tarlons.Game;

/// <summary>One slot of the news feed.</summary>
public sealed class NewsList
{
    public readonly Box Root;
    public readonly Picture bannerImg = Picture(Art.Get("Banners/Default"), 0).Named("Banner").Rounded(8);

    private readonly NewsInfo info;

    public NewsList(NewsInfo info)
    {
        this.info = info;
        var KnowMoreGAM = Button("KNOW MORE", OpenPage).Small().At(Anchor.BottomRight, -Unit, Unit);
        // Hidden when the item has no proper web address, so this button can't send such a text to
        // `OpenPage`.
        KnowMoreGAM.Visible = Http.IsWebAddress(info.openUrl, out _);
        Root = Card(bannerImg.Wide().Height(112).Holding(KnowMoreGAM), Paragraph(info.desc, 15).Height(56).Margin(6, 0))
            .Pad(6)
            .Gap(4);
    }

    public void OpenPage() => Shell.OpenUrl(info.openUrl);

    /// <summary>
    /// A null picture from the download keeps the banner already shown.
    /// </summary>
    public Routine LoadAdBanner() =>
        WebPictures.Download(info.imgUrl, picture => bannerImg.Texture = picture ?? bannerImg.Texture);
}
