/*
 * Maps the game's resource paths to the textures and decals that other classes own, so Find keeps
 * no copies itself and returns null for a path that is not listed.
 */
namespace Tarlons.Content;

/// <summary>The ground's textures and templates, by the paths under which the game loads them.</summary>
public static class GroundResources
{
    /// <summary>
    /// Functions, not values, so filling the table does not compute a texture; the owner's property
    /// is read when its path is asked for. Keys must match exactly, including case.
    /// </summary>
    private static readonly Dictionary<string, Func<object>> ByPath = new()
    {
        ["Ground/Textures/Outfield/Checked"] = () => Turf.Checked,
        ["Ground/Textures/Pitch/Dead"] = () => Wicket.Dead.Surface,
        ["Ground/Textures/Pitch/Dusty"] = () => Wicket.Dusty.Surface,
        ["Ground/Textures/Pitch/Grassy"] = () => Wicket.Grassy.Surface,
        ["Ground/Decal Dead"] = () => Wicket.Dead.Decal,
        ["Ground/Decal Dusty"] = () => Wicket.Dusty.Decal,
        ["Ground/Decal Grassy"] = () => Wicket.Grassy.Decal,
        ["Ground/Textures/Skybox/Day"] = () => Skies.Day,
        ["Ground/Textures/Skybox/Night"] = () => Skies.Night,
        ["Ground/Textures/Stumps/Stump"] = () => StumpSet.Livery,
        ["Ground/Textures/GroundDefault/logo"] = () => Signs.Logo,
        ["Ground/Textures/GroundDefault/thirdumpire"] = () => Signs.Pending,
        ["Ground/Textures/GroundDefault/BoundaryBanner"] = () => Signs.Boards,
    };

    /// <summary>A source for <see cref="Resources.AddSource"/>.</summary>
    public static object? Find(string path) => ByPath.GetValueOrDefault(path)?.Invoke();
}
