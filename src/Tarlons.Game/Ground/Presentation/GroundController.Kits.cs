namespace Tarlons.Game;

// The umpires' uniforms, and the extra fielder who stands in at the toss.
public sealed partial class GroundController
{
    private const int TossUniform = 2;

    /// <summary>The main umpire's material, then the side umpire's.</summary>
    public Material[] umpireUniformMat = [];
    public Texture[] umpireUniformTex = [];
    public int mainUmpireTexId,
        sideUmpireTexId;
    public int mainUmpireIndex,
        sideUmpireIndex;

    /// <summary>The sides' materials; the kit itself is entry <see cref="LoadCharacterAssets.KitEntry"/>.</summary>
    public Material[] battingTeamMat = [],
        bowlingTeamMat = [];

    public Material[] tempUniform = [];
    public readonly Texture?[] playerDress = new Texture?[2];

    public void initUmpireTextId()
    {
        sideUmpireTexId = mainUmpireTexId == 0 ? 1 : 0;
        setUmpireTexture();
    }

    public void setUmpireTexture()
    {
        umpireUniformMat[0].Texture = umpireUniformTex[mainUmpireTexId];
        umpireUniformMat[1].Texture = umpireUniformTex[sideUmpireTexId];
    }

    public void interChangeUmpireTexture()
    {
        (mainUmpireTexId, sideUmpireTexId) = (sideUmpireTexId, mainUmpireTexId);
        setUmpireTexture();
    }

    public int canSetJerseyToDefault(int index) => index <= playerDress.Length ? index : 0;

    public void setTossJersey(bool canSetColor, int index)
    {
        if (!canSetColor)
            return;
        Fielder11Skin.SetActive(true);
        TurnOffFielder11Ball();
        if (tempUniform.Length > TossUniform)
            Fielder11SkinColor?.Get<Renderer>().Material = tempUniform[TossUniform];
        Fielder11Shadow.Position = new(1, -0.1f, 0.75f);
        fakeShadownOn = true;
        UpdateShadow();
    }

    /// <summary>Clears the toss away.</summary>
    public void DestroyFielder11()
    {
        if (GameModelScript.tossCoinParent != null)
            GameModelScript.tossCoinParent.Destroy();

        // The toss hung its actors from the cut-scenes' anchor, which later scenes move about.
        var side = Node.Require("/Fielders");
        foreach (var player in fielder.Skip(1).Append(Fielder11))
            player.Parent = side;
        mainUmpire.Parent = null;
        moveFielder11();
    }

    public void DestroyFielder11Spec() => DestroyFielder11();

    public void moveFielder11()
    {
        Fielder11.LocalPosition = new(200, 5000, 200);
        Fielder11.Get<Animator>().Enabled = false;
        Fielder11.SetActive(false);
    }

    public void activateFielder11Animator() => Fielder11.Get<Animator>().Enabled = true;

    public void TurnOffFielder11Ball() => fielder11BallRenderer.Enabled = false;
}
