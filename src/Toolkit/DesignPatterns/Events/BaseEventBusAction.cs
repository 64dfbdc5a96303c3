namespace QuillonTools.Core.DesignPatterns.Helpers;

/// <summary>The common base of all event objects, so that the hub can hold them in one map.</summary>
public abstract class BaseEventBusAction;
