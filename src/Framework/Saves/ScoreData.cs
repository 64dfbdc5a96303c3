/// <summary>A best score.</summary>
[Serializable]
public class ScoreData
{
    public float Score;

    /// <summary>Keeps a score that beats the best, and returns whether it did.</summary>
    public bool SubmitNewScore(float score)
    {
        var isBest = score > Score;
        if (isBest)
            Score = score;
        return isBest;
    }
}
