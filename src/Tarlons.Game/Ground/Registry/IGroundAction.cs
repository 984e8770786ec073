namespace Tarlons.Game;

/// <summary>What the ground tells the spectator camera during a ball.</summary>
public interface IGroundAction
{
    void Init();
    void OnBowlerReadyToBowl();
    void OnShowReplay();
    Routine OnBowlerSelectedDeliveries();
    Routine OnReleaseTheBall();

    /// <param name="camModeExcepetion">Camera modes that stay as they are.</param>
    Routine OnSetActiveFielder(float waitTime, params SpectatorCamCn.CamMode[] camModeExcepetion);
    void OnFielderPickUp(int fielderIndex);
    Routine OnFielderThrow(Node target);
    void StartCheckBallFollow();
    void ShakeCam(float delay);
    void HideSpecControls();
    void ShowSpecControls();
}
