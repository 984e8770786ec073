namespace Tarlons.Game;

/// <summary>Random ids that log a user in, and so live in the enciphered store.</summary>
public static class DeviceSecrets
{
    /// <summary>The secret under a key; it is made the first time it is asked for.</summary>
    public static string Kept(string key)
    {
        if (!SecretPrefs.HasKey(key))
        {
            var bytes = new byte[16];
            World.Current.Ports.FillSecret(bytes);
            SecretPrefs.SetString(key, Convert.ToHexStringLower(bytes));
        }
        return SecretPrefs.GetString(key);
    }
}
