namespace Tarlons.Game;

// Judging the missions, and telling the server of those that were achieved.
public sealed partial class MissionsTracker
{
    public void TrackMissionStatus()
    {
        foreach (var mission in MissionsController.missionsToCheck.ToArray())
            mission.CheckStatus();
    }

    public void PushCompletedMissions()
    {
        var ids = MissionsController.missionsCompleted.Take(MissionsManager.Slots).Select(mission => mission.missionID);
        if (string.Join('|', ids) is not "" and var mid)
            new ServerCall("MissionComplete").With("mid", mid).With("platform", "Android").Silently().Send();
    }
}
