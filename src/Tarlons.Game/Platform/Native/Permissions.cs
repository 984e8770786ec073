namespace Tarlons.Game;

public static class Permissions
{
    public const string Accounts = "android.permission.GET_ACCOUNTS";
}
