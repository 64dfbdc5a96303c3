using System.Net;

namespace QuillonTools.MobileDebugger;

public sealed partial class Logs
{
    /// <summary>One captured message.</summary>
    public sealed class Log(DateTime date, string message, string trace, LogType type)
    {
        public readonly DateTime Date = date;
        public readonly string Message = message;
        public readonly string Trace = trace;
        public readonly LogType Type = type;

        /// <summary>The console has a line for it.</summary>
        public bool Drawn;

        public string GetTypeString() =>
            Type switch
            {
                LogType.Error or LogType.Exception => "<sprite name=error>",
                LogType.Warning => "<sprite name=warning>",
                LogType.Log => "<sprite name=log>",
                _ => "",
            };

        public string GetDateString() => $"[{Date.Hour}:{Date.Minute}:{Date.Second}]";

        /// <summary>The entry as HTML, for the mailed report.</summary>
        public string Build() =>
            $"{GetTypeString()} {GetDateString()} {WebUtility.HtmlEncode(Message)}<br/>{WebUtility.HtmlEncode(Trace)}";
    }
}
