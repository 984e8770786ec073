namespace Tarlons.Game;

/// <summary>
/// Whose speech a voice frame is. The voice service names the member who sent it, but the view number in the frame is only
/// his word: a sender is held to the owner of the first view he speaks on, and that owner to him, for as long as both are
/// there. Nobody speaks on this device's own view.
/// </summary>
public sealed class VoiceSpeakers
{
    private readonly Dictionary<int, int> ownerOfSender = [];

    /// <summary>True when the frame is to be played: the view is its sender's and its owner is not muted.</summary>
    public bool MayPlay(int sender, int view, IReadOnlyCollection<VoiceView> views)
    {
        if (views.FirstOrDefault(known => known.Number == view) is not { IsMine: false } claimed)
            return false;
        if (!ownerOfSender.TryGetValue(sender, out var owner) || !views.Any(known => known.Owner == owner))
        {
            if (ownerOfSender.ContainsValue(claimed.Owner))
                return false;
            ownerOfSender[sender] = owner = claimed.Owner;
        }
        return owner == claimed.Owner && claimed.Node.ActiveSelf;
    }

    /// <summary>A sender that has left the voice room may come back under a number of his own.</summary>
    public void Forget(int sender) => ownerOfSender.Remove(sender);

    public void Clear() => ownerOfSender.Clear();
}
