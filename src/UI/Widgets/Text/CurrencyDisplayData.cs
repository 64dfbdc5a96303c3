using QuillonTools.Vault;

namespace Meta;

/// <summary>How a screen writes its amounts of money.</summary>
[Serializable]
public sealed class CurrencyDisplayData
{
    public Currency? Currency;
    public CurrencyUtils.Round RoundMode;
    public CurrencyUtils.Contract ContractMode;
    public string Format = "0.#";
    public bool UseMoneyIcon;

    /// <summary>The size of the "k" or "m", as a fraction of the font's.</summary>
    public float SuffixSize = 1f;

    /// <summary>The amount, with the icon if one is wanted.</summary>
    public string GetStringValue(float value) => CurrencyUtils.GetCurrencyText(value, this);

    /// <summary>The amount alone.</summary>
    public string GetValue(float value) => CurrencyUtils.GetValue(value, ContractMode, RoundMode, Format, SuffixSize);
}
