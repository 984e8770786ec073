namespace Tarlons.Game;

/// <summary>Says which object the ball bounced off.</summary>
public sealed class BounceHitComponent : Component
{
    public int sourceID;
    public string sourceName = "";
    public Node? source;
}

/// <summary>Marks the node that deliveries belong to.</summary>
public sealed class DeliveryManager : Component;

/// <summary>Marks a node that is switched off for bowling.</summary>
public sealed class BowlingDisabler : Component;
