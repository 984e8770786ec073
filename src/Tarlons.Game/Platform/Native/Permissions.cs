namespace Tarlons.Game;

/// <summary>
/// What the device lets the game do. A desktop asks for nothing at run time: all is granted, and the microphone is when
/// one opens. A world may be given another.
/// </summary>
public class Permissions
{
    public const string Accounts = "android.permission.GET_ACCOUNTS";
    public const string RecordAudio = "android.permission.RECORD_AUDIO";

    /// <summary>Null where the system has no such level.</summary>
    public virtual int? ApiLevel => null;

    public virtual bool checkSelfPermission(string permission) =>
        permission != RecordAudio || World.Current.Ports.Microphone is { IsAvailable: true };

    public virtual bool shouldShowRequestPermissionRationale(string permission) => false;

    /// <param name="answered">Gets the code, the permission and the result, joined by bars; 0 means granted.</param>
    public virtual void requestPermissions(string[] permissions, int code, Action<string> answered) =>
        answered($"{code}|{permissions[0]}|{(checkSelfPermission(permissions[0]) ? 0 : -1)}");
}
