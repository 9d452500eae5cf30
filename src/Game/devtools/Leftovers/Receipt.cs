namespace Game.DevTools.Leftovers;

/// <summary>A store receipt record that nothing creates or reads.</summary>
public class Receipt
{
    public string Store = "";
    public string TransactionID = "";
    public string Payload = "";

    public Receipt() { }

    public Receipt(string store, string transactionID, string payload)
    {
        Store = store;
        TransactionID = transactionID;
        Payload = payload;
    }
}
