namespace Tarlons.Game;

// The umpires' uniforms, and the extra fielder who stands in at the toss.
public sealed partial class GroundController
{
    private const int TossUniform = 2;

    public sealed partial class PresentationTopic
    {
        /// <summary>The scene hands over the materials that the sides', the toss's and the umpires' kits are drawn on.</summary>
        public void TakeTheKits(
            Material[] batting,
            Material[] bowling,
            Material[] toss,
            Texture[] umpires,
            Material[] umpiresWear
        ) =>
            (battingTeamMat, bowlingTeamMat, tempUniform, umpireUniformTex, umpireUniformMat) = (
                batting,
                bowling,
                toss,
                umpires,
                umpiresWear
            );

        /// <summary>An innings begins with the umpires at ends drawn at random.</summary>
        public void DrawTheUmpiresEnds() => (mainUmpireIndex, sideUmpireIndex) = Dice.Value < 0.5f ? (1, 2) : (2, 1);

        /// <summary>At each over's end the umpires change places.</summary>
        public void SwapTheUmpiresEnds() => (mainUmpireIndex, sideUmpireIndex) = (sideUmpireIndex, mainUmpireIndex);

        /// <summary>The main umpire's material, then the side umpire's.</summary>
        public Material[] umpireUniformMat { get; private set; } = [];

        public Texture[] umpireUniformTex { get; private set; } = [];

        private int mainUmpireTexId;
        private int sideUmpireTexId;

        public int mainUmpireIndex { get; private set; }
        public int sideUmpireIndex { get; private set; }

        /// <summary>The sides' materials; the kit itself is entry <see cref="LoadCharacterAssets.KitEntry"/>.</summary>
        public Material[] battingTeamMat { get; private set; } = [];
        public Material[] bowlingTeamMat { get; private set; } = [];

        public Material[] tempUniform { get; private set; } = [];

        private readonly Texture?[] playerDress = new Texture?[2];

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
            ground.Fielder11Skin.SetActive(true);
            TurnOffFielder11Ball();
            if (tempUniform.Length > TossUniform)
                ground.Fielder11SkinColor?.Get<Renderer>().Material = tempUniform[TossUniform];
            ground.Fielder11Shadow.Position = new(1, -0.1f, 0.75f);
            fakeShadownOn = true;
            UpdateShadow();
        }

        /// <summary>Clears the toss away.</summary>
        public void DestroyFielder11()
        {
            if (ground.GameModelScript.tossCoinParent != null)
                ground.GameModelScript.tossCoinParent.Destroy();

            // The toss hung its actors from the cut-scenes' anchor, which later scenes move about.
            var side = Node.Require("/Fielders");
            foreach (var player in ground.fielder.Skip(1).Append(ground.Fielder11))
                player.Parent = side;
            ground.mainUmpire.Parent = null;
            moveFielder11();
        }

        public void DestroyFielder11Spec() => DestroyFielder11();

        public void moveFielder11()
        {
            ground.Fielder11.LocalPosition = new(200, 5000, 200);
            ground.Fielder11.Get<Animator>().Enabled = false;
            ground.Fielder11.SetActive(false);
        }

        public void activateFielder11Animator() => ground.Fielder11.Get<Animator>().Enabled = true;

        public void TurnOffFielder11Ball() => ground.fielder11BallRenderer.Enabled = false;
    }
}
