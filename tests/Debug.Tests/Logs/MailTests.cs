/*
 * Drives the overlay's send button against mail servers on the loopback address and checks what
 * arrives, what is refused and what gets logged. The constructor sets the host, user and receiver;
 * each Send then picks a server by port and a password, clicks to the logs tab and steps frames
 * until its condition holds. Received mail, logins and errors add up over the sends within a test,
 * so the expected counts depend on the order of the sends.
 */
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace DebugTests;

public sealed class MailTests : OverlayTest
{
    private const string NotSent = "The log report was not sent: ";

    private readonly Texture _screen = new(4, 4);

    public MailTests()
    {
        PlaceOverlay("sendWithScreenshot: true");
        ExpectError(NotSent);
        (Email.Host, MobileDebugger.Address) = ("127.0.0.1", LoopbackMailServer.User);
        Window.Settings.LogReceiver = "team@example.test";
    }

    /// <summary>
    /// Host and password are empty while the port is set, so the one error must end with the names
    /// of those two settings.
    /// </summary>
    [Fact]
    public void Sending_without_settings_logs_one_error_that_names_them()
    {
        (Email.Host, Email.Port, MobileDebugger.Password) = ("", "587", "");

        Window.SendLogs();
        Host.Step(5);

        Assert.EndsWith("TILTWOOD_MAIL_HOST, TILTWOOD_MAIL_PASSWORD.", Assert.Single(Logged).Text);
    }

    [Fact]
    public void Report_reaches_only_a_trusted_server_and_only_with_the_right_password()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only OpenSSL lets one process trust a root of its own.");
        var authority = new TestAuthority("Trusted");
        // Has to come before the first Send, since the variable it sets is read once.
        authority.TrustInThisProcess(DataFolder);
        using var server = new LoopbackMailServer(authority.Certify(IPAddress.Loopback));
        using var stranger = new LoopbackMailServer(new TestAuthority("Unknown").Certify(IPAddress.Loopback));
        using var misnamed = new LoopbackMailServer(authority.Certify(IPAddress.Parse("10.1.2.3")));
        var mainThread = Environment.CurrentManagedThreadId;
        List<int> loggingThreads = [];
        EngineLog.MessageLogged += _ => loggingThreads.Add(Environment.CurrentManagedThreadId);

        EngineLog.Warning("<script>alert(1)</script>");
        // Waiting for an error as well as a mail lets a failed send show its error in the next
        // assertion instead of running into the timeout.
        Send(server, LoopbackMailServer.Password, until: () => server.Received.Count + Errors.Length > 0);
        Assert.Empty(Errors);
        var (isSecure, to, mail) = Assert.Single(server.Received);
        Assert.Equal((true, "team@example.test"), (isSecure, to));
        Assert.Contains("Subject: Vesper Logs report from Tiltwood", mail);
        var body = Encoding.UTF8.GetString(Content(mail, "text/html"));
        Assert.StartsWith(
            "<b>VESPER LOGS REPORT 🖨</b><br/><br/>INFORMATION<br/><b>ProductName</b>Tiltwood<br/>",
            body
        );
        Assert.Contains("&lt;script&gt;alert(1)&lt;/script&gt;<br/>====================<br/><br/>", body);
        Assert.Matches(@"name=""?screenshot__\d{4}-\d\d-\d\d\.png", mail);
        Assert.Equal(PngEncoder.Encode(4, 4, _screen.Pixels), Content(mail, "image/png"));

        Send(server, "wrong horse", until: () => Errors.Length == 1);
        // The wrong password reaches the server, so it counts as a second login, but no second
        // mail is accepted.
        Assert.Equal((2, 1), (server.Logins.Count, server.Received.Count));

        Send(stranger, LoopbackMailServer.Password, until: () => Errors.Length == 2);
        Send(misnamed, LoopbackMailServer.Password, until: () => Errors.Length == 3);
        Assert.All(Errors[1..], error => Assert.Contains("certificate", error));
        // No login on either server shows that the certificate is checked before the password is
        // sent.
        Assert.Empty(stranger.Logins.Concat(misnamed.Logins));

        Assert.DoesNotContain("horse", body + string.Concat(Logged));
        Assert.All(loggingThreads, thread => Assert.Equal(mainThread, thread));
    }

    /// <summary>
    /// Takes what follows the first blank line after the part's Content-Type, up to the next
    /// hyphen. Base64 has no hyphen, so the match ends at the MIME boundary, and the decoder skips
    /// the line breaks.
    /// </summary>
    private static byte[] Content(string mail, string mediaType) =>
        Convert.FromBase64String(
            Regex.Match(mail, $"Content-Type: {mediaType}.*?\r\n\r\n([^-]*)", RegexOptions.Singleline).Groups[1].Value
        );

    private void Send(LoopbackMailServer server, string password, Func<bool> until)
    {
        (Email.Port, MobileDebugger.Password) = ($"{server.Port}", password);
        Click("Toggle");
        Click("Logs Tab");
        InputFeed.Click(Window.SendButton.Transform);
        // SpinUntil calls Frame again and again, so each poll also advances the engine by one
        // frame.
        Assert.True(SpinWait.SpinUntil(Frame, TimeSpan.FromSeconds(90)), "The send had no outcome.");

        // The frames of a host that draws.
        bool Frame()
        {
            Host.Step();
            if (ScreenCapture.IsRequested)
            {
                // The window must be out of the way while the screen is captured, or it would be
                // in the picture.
                Assert.False(Window.Background.IsActiveAndEnabled);
                ScreenCapture.Deliver(_screen);
            }
            return until();
        }
    }
}
