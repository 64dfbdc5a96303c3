using System.Globalization;

/// <summary>A local date and time, saved as text that reads the same in every culture.</summary>
[Serializable]
public class SerializedDate
{
    [Serialized]
    private string sDate = "";

    public void Set(DateTime date) => sDate = date.ToString(CultureInfo.InvariantCulture);

    /// <summary>The date, or the present when the text is no date.</summary>
    public DateTime Get()
    {
        if (DateTime.TryParse(sDate, CultureInfo.InvariantCulture, out var date))
            return date;

        EngineLog.Error("cant parse " + sDate);
        return DateTime.Now;
    }
}
