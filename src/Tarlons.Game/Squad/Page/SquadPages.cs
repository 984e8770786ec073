namespace Tarlons.Game;

/// <summary>The values of <see cref="CONTROLLER.CurrentPage"/> by which the back key finds its way on the squad page.</summary>
public static class SquadPages
{
    public const string Opened = "MySquadPage";
    public const string Squad = "SquadPage";
    public const string Edit = "SquadEditPage";
    public const string SwapQuestion = "SquadChangesSave";
    public const string MissingRole = "ValidityPopUp";
    public const string UnfitSide = "NoBowlerValidity";
    public const string KitsSwapped = "JerseyNotification";
}
