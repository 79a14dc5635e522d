namespace Shop;

/// <summary>How a shop action ended.</summary>
public enum ShopResult
{
    /// <summary>Paid (or free), given and saved.</summary>
    done,
    /// <summary>Nothing is selected, or the entry's condition does not allow the action.</summary>
    notAllowed,
    /// <summary>The balance is below the price; nothing changed.</summary>
    notEnough,
    /// <summary>The save could not be written; the purchase was undone and nothing was charged.</summary>
    saveFailed,
}
