using System.Reflection;

namespace Kiln;

/// <summary>What a host tells the engine before it starts.</summary>
public sealed record EngineOptions
{
    /// <summary>The folder of content files; without one, only content added as text exists.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Replaces the user's persistent data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Without a seed, every launch plays differently.</summary>
    public long? Seed { get; init; }

    /// <summary>The assemblies whose components, assets and start-up hooks make up the game.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];
}
