namespace Tarlons.Game;

/// <summary>Marks the batsman of a milestone scene.</summary>
public sealed class BatsmanCelebration : Component;

/// <summary>The parts by which a fielder made for a cut-scene is dressed.</summary>
public sealed class InstansiatedFielderForCutscene : Component
{
    public Node? nxt1SkinColor,
        nxt1Name,
        nxt1ShoeTexture,
        NxtToBat1HeadRef,
        NxtToBat1TattooRef;
    public SkinnedMeshRenderer? FrontSideText;
}
