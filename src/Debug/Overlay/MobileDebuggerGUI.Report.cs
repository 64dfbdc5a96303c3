namespace QuillonTools.MobileDebugger;

public sealed partial class MobileDebuggerGUI
{
    private const string Rule = "====================";

    [Serialized]
    private bool _sendWithScreenshot;

    [Serialized]
    private string _lineBreak = "<br/>";

    [Serialized, Required]
    private Email _email = null!;

    /// <summary>Mails all that the console has captured, whatever its filters show.</summary>
    public void SendLogs()
    {
        var body = Report();
        if (_sendWithScreenshot)
            Hide();
        var subject = $"Vesper Logs report from {Application.ProductName}";
        if (_email.Send(Settings.LogReceiver, subject, body, _sendWithScreenshot))
            EngineLog.Info($"Trying to send Logs sent to {Settings.LogReceiver}...");
    }

    private string Report() =>
        string.Join(
            _lineBreak,
            "<b>VESPER LOGS REPORT 🖨</b>",
            "",
            "INFORMATION",
            $"<b>ProductName</b>{Application.ProductName}",
            $"<b>ProductVersion</b>{Application.Version}",
            $"<b>ProductID</b>{Application.Identifier}",
            $"<b>Platform</b>{DeviceInfo.Platform}",
            $"<b>DeviceID</b>{DeviceInfo.UniqueId}",
            $"<b>KilnVersion</b>{Engine.Version}",
            $"Sent at {DateTime.UtcNow}",
            "",
            " LOGS",
            Rule,
            string.Concat(Logs.Items.Select(entry => entry.Build())) + Rule,
            "",
            "Thank you for using Vesper ❤"
        );
}
