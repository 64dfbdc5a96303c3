namespace Quillon.TamberSDK;

/// <summary>Records how the player fares in one level.</summary>
public interface ILevel
{
    void ProgressionStart();

    void ProgressionComplete();

    void ProgressionFailed();
}
