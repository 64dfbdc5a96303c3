/*
 * Exposes two serialized switches read-only: FPS events default to on, and logging sent events in
 * the editor to off.
 */
namespace QuillonFramework;

/// <summary>The switches of the analytics service.</summary>
public class AnalyticsSettings : DataAsset
{
    [Serialized]
    private bool _logEventsSentInEditor;

    [Serialized]
    private bool _sendFpsEvents = true;

    public bool LogEventsSentInEditor => _logEventsSentInEditor;

    public bool SendFpsEvents => _sendFpsEvents;
}
