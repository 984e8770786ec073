namespace Tarlons.Game;

// Types that scenes and documents may name, and that hold nothing.

public sealed class BatsmanDetails;

public sealed class JsonWriter : CONTROLLER;

public sealed class BatsmanInfo : Component;

public sealed class FetchTeam : Component
{
    public void getUpdatedPlayers() { }
}
