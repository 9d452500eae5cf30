using System.Text;
using System.Text.Json.Serialization;
using Engine.Logging;

namespace Game.Core.Save;

/// <summary>A bundle of both documents, the language and the free-reward flags, in the form a cloud save would take. Nothing sends it yet.</summary>
public class AllCloudSaveData
{
    [JsonPropertyName("AllData")] public AllData allData = new();
    [JsonPropertyName("AllCareerData")] public AllCareerData allCareerData = new();
    [JsonPropertyName("SelectedLanguage")] public string selectedLanguage = "en";

    /// <summary>One flag per <see cref="FreeRewardType"/>: rate us, like us, subscribe.</summary>
    [JsonPropertyName("FR")] public int[] freeRewardsInt = new int[3];

    [JsonIgnore] public AllData AllData { get => allData; set => allData = value; }
    [JsonIgnore] public AllCareerData AllCareerData { get => allCareerData; set => allCareerData = value; }
    [JsonIgnore] public string SelectedLanguage { get => selectedLanguage; set => selectedLanguage = value; }

    public override string ToString() => SaveJson.Serialize(this);

    /// <summary>The JSON text in UTF-8, the platform's default text encoding here.</summary>
    public byte[] ToBytes() => Encoding.UTF8.GetBytes(ToString());

    /// <summary>Reads a bundle; damaged parts take their defaults.</summary>
    public static AllCloudSaveData FromString(string s)
    {
        Log.Info("FromString : " + s);
        var problems = new List<string>();
        var data = SaveJson.ReadLenient<AllCloudSaveData>(s, problems) ?? new AllCloudSaveData();
        if (problems.Count > 0) Log.Warning("The save bundle could not be read whole: " + string.Join("; ", problems));
        data.allData ??= new AllData();
        data.allCareerData ??= new AllCareerData();
        SaveDocumentRepair.Normalize(data.allData);
        SaveDocumentRepair.Normalize(data.allCareerData);
        data.selectedLanguage ??= "en";
        if (data.freeRewardsInt is not { Length: 3 }) Array.Resize(ref data.freeRewardsInt, 3);
        return data;
    }

    public static AllCloudSaveData FromBytes(byte[] b)
    {
        Log.Info("FromBytes : " + b.Length);
        return FromString(Encoding.UTF8.GetString(b));
    }

    public void SetFreeRewardInt(FreeRewardType freereward) => freeRewardsInt[(int)freereward] = 1;
}
