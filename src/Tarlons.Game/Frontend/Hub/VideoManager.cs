namespace Tarlons.Game;

/// <summary>What moves behind the menus: a live fly-over of the ground, with a still in front until it runs.</summary>
public sealed class VideoManager : Component
{
    public Box initialBGObj = null!;
    public GroundFlyOver videoPlayer = null!;

    protected override void OnStart() => ShowBG(true);

    public void ShowBG(bool play)
    {
        Node.SetActive(true);
        initialBGObj.Visible = true;
        if (play)
            Run(PlayVideoFromStreamingAssets());
    }

    public void HideBG() => Node.SetActive(false);

    public Routine PlayVideoFromStreamingAssets()
    {
        videoPlayer = Node.TryGet<GroundFlyOver>() ?? Node.Add<GroundFlyOver>();
        yield return Wait.Frame;
        initialBGObj.Visible = false;
    }
}
