namespace Platform.Store;

/// <summary>How a purchase request ended.</summary>
public enum PurchaseOutcome
{
    /// <summary>Paid: the goods may be granted.</summary>
    Completed = 0,
    /// <summary>The player backed out.</summary>
    Cancelled = 1,
    /// <summary>No store can take the payment (always so on the desktop).</summary>
    Refused = 2,
}
