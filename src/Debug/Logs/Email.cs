using System.Net;
using System.Net.Mail;
using System.Text;

namespace QuillonTools.MobileDebugger;

/// <summary>Mails a report over SMTP, with STARTTLS and a login. The server and the account come from the environment.</summary>
public sealed class Email : SceneBehaviour
{
    private const string Failure = "The log report was not sent: ";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static string Host { get; set; } = Environment.GetEnvironmentVariable("TILTWOOD_MAIL_HOST") ?? "";

    public static string Port { get; set; } =
        Environment.GetEnvironmentVariable("TILTWOOD_MAIL_PORT") is { Length: > 0 } port ? port : "587";

    public static MailMessage Build(string receiver, string subject, string body) =>
        new(MobileDebugger.Address, receiver, subject, body) { IsBodyHtml = true, BodyEncoding = Encoding.UTF8 };

    /// <summary>Has this frame saved as the day's screenshot.</summary>
    /// <returns>Where the file is once the frame has been drawn.</returns>
    public static string Screenshot()
    {
        var file = $"screenshot_{DateTime.Now:_yyyy-MM-dd}.png";
        ScreenCapture.Request(file);
        return Path.Join(Application.DataFolder, file);
    }

    /// <summary>A send that fails, now or later, logs one error.</summary>
    /// <returns>Whether the settings were good enough to try.</returns>
    public bool Send(string receiver, string subject, string body, bool withScreenshot)
    {
        if (BadSettings(receiver) is [_, ..] names)
        {
            EngineLog.Error($"{Failure}these environment variables are missing or wrong: {string.Join(", ", names)}.");
            return false;
        }
        StartRoutine(Deliver(Build(receiver, subject, body), withScreenshot));
        return true;
    }

    private static string[] BadSettings(string receiver)
    {
        (string Name, bool IsGood)[] settings =
        [
            ("TILTWOOD_MAIL_HOST", Uri.CheckHostName(Host) != UriHostNameType.Unknown),
            ("TILTWOOD_MAIL_PORT", ushort.TryParse(Port, out var port) && port > 0),
            ("TILTWOOD_MAIL_ADDRESS", MailAddress.TryCreate(MobileDebugger.Address, out _)),
            ("TILTWOOD_MAIL_PASSWORD", MobileDebugger.Password != ""),
            ("TILTWOOD_MAIL_RECIPIENT", MailAddress.TryCreate(receiver, out _)),
        ];
        return [.. settings.Where(setting => !setting.IsGood).Select(setting => setting.Name)];
    }

    private static IEnumerator Deliver(MailMessage message, bool withScreenshot)
    {
        string? screenshot = null;
        if (withScreenshot)
        {
            screenshot = Screenshot();
            yield return null;
        }
        var sending = Task.Run(() => Transmit(message, screenshot));
        yield return WaitFor.Until(() => sending.IsCompleted);
        if (sending.IsCanceled)
            EngineLog.Error($"{Failure}{Host} did not answer in time.");
        else if (sending.Exception?.InnerException?.GetBaseException() is { } problem)
            // The text can quote the server, and a server can quote the login.
            EngineLog.Error(Failure + problem.Message.Replace(MobileDebugger.Password, "***"));
    }

    // Runs off the main thread, so it must not log.
    private static async Task Transmit(MailMessage message, string? screenshot)
    {
        using var mail = message;
        // Read whole, so that the next report can overwrite the file while this one is on its way.
        if (screenshot is not null)
            mail.Attachments.Add(
                new Attachment(
                    new MemoryStream(File.ReadAllBytes(screenshot)),
                    Path.GetFileName(screenshot),
                    "image/png"
                )
            );
        using var client = new SmtpClient(Host, int.Parse(Port))
        {
            EnableSsl = true,
            UseDefaultCredentials = false,
            Credentials = new NetworkCredential(MobileDebugger.Address, MobileDebugger.Password),
        };
        using var timeout = new CancellationTokenSource(Patience);
        await client.SendMailAsync(mail, timeout.Token);
    }
}
