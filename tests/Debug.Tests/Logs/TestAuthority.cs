using System.Net;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace DebugTests;

/// <summary>A certificate authority that lives for one test.</summary>
public sealed class TestAuthority
{
    private readonly X509Certificate2 _root;

    public TestAuthority(string name)
    {
        var request = Request(name, ECDsa.Create(ECCurve.NamedCurves.nistP256));
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        _root = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-2), DateTimeOffset.UtcNow.AddDays(2));
    }

    /// <summary>Makes it a root of this process alone. OpenSSL reads the variable once, so only one test can do this.</summary>
    public void TrustInThisProcess(string folder)
    {
        var file = Path.Join(Directory.CreateDirectory(folder).FullName, "authority.pem");
        File.WriteAllText(file, _root.ExportCertificatePem());
        // Environment.SetEnvironmentVariable changes only the runtime's copy, which native code does not see.
        Assert.Equal(0, setenv("SSL_CERT_FILE", file, 1));
    }

    public X509Certificate2 Certify(IPAddress address)
    {
        var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = Request("Mail server", key);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(address);
        request.CertificateExtensions.Add(names.Build());
        var now = DateTimeOffset.UtcNow;
        return request
            .Create(_root, now.AddDays(-1), now.AddDays(1), address.GetAddressBytes())
            .CopyWithPrivateKey(key);
    }

    private static CertificateRequest Request(string name, ECDsa key) =>
        new($"CN={name}", key, HashAlgorithmName.SHA256);

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);
}
