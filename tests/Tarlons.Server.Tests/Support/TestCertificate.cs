using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Tarlons.Server.Tests;

/// <summary>A certificate of the tests' own for 127.0.0.1, so that the server may be reached over TLS.</summary>
public static class TestCertificate
{
    /// <summary>Writes the certificate and its key as PEM files into <paramref name="folder"/>.</summary>
    public static (string Certificate, string Key) Write(string folder)
    {
        using var rsa = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", rsa, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var (certificate, key) = (Path.Combine(folder, "cert.pem"), Path.Combine(folder, "key.pem"));
        File.WriteAllText(certificate, made.ExportCertificatePem());
        File.WriteAllText(key, rsa.ExportPkcs8PrivateKeyPem());
        return (certificate, key);
    }

    /// <summary>The settings that have the server listen over TLS on a port of its choosing, with this certificate.</summary>
    public static string[] Settings(string folder)
    {
        var (certificate, key) = Write(folder);
        return
        [
            "--Urls",
            "https://127.0.0.1:0",
            "--Kestrel:Certificates:Default:Path",
            certificate,
            "--Kestrel:Certificates:Default:KeyPath",
            key,
        ];
    }
}
