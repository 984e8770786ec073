namespace Tarlons.Lab;

/// <summary>
/// A profile whose enciphered files are damaged: one damaged file comes back from its copy with the career; with the
/// copy gone too, the game says so before it offers a new career.
/// </summary>
public sealed class DamagedProfile : Scenario
{
    public override string Name => "damaged-profile";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        var career = IdAtHub(asha);

        asha.Restart(_ => Damage(asha, "secrets.bin"));
        Check.Equal(career, IdAtHub(asha));
        asha.Restart(_ => Damage(asha, "store.key"));
        Check.Equal(career, IdAtHub(asha));

        asha.Restart(_ =>
        {
            Damage(asha, "secrets.bin");
            asha.Storage.Files.Remove("secrets.bin.previous");
        });
        asha.Expect("This profile's saved sign-in could not be read");
        asha.Shot("sign-in-lost");
        asha.Click("PLAY AS A NEW GUEST");
        asha.CreateTeam();
        asha.SkipGuidance();
        Check.That(IdAtHub(asha) != career, "a new guest's career is his own");
    }

    private static void Damage(Device device, string file) => device.Storage.Files[file][^1] ^= 0x5A;

    private static string IdAtHub(Device device)
    {
        device.AwaitHub();
        return device.Read(() => CONTROLLER.ud_uID);
    }
}
