namespace Game.DevTools.Leftovers;

/// <summary>A purchase payload record that nothing creates or reads.</summary>
public class PayloadAndroid
{
    public string json = "";
    public string signature = "";

    public PayloadAndroid() { }

    public PayloadAndroid(string json, string signature)
    {
        this.json = json;
        this.signature = signature;
    }
}
