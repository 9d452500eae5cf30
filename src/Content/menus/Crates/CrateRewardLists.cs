/*
 * Holds the crate prize tables and offers them as loadable resources. Register gives Resources one
 * factory per path, and that factory calls Create, which turns the plain rows into a list object
 * with one reward object per row. Register has to run before one of these paths is loaded.
 */
using Engine.Assets;

namespace Content.Menus.Crates;

/// <summary>
/// The designers' crate prize lists, registered by resource path. Each row is a prize and its weight; the
/// weights of a list add up to 100, so a weight reads as the prize's chance in percent.
/// </summary>
public static class CrateRewardLists
{
    /// <summary>
    /// The sums are kept by hand, so raising one weight means lowering another in the same list. In
    /// the amateur list 40, 25 and 10 for money and 15 and 10 for gold make 100, a 25 percent
    /// chance of gold.
    /// </summary>
    private static readonly (string Path, (RewardTypes Kind, int Amount, int Weight)[] Rows)[] Lists =
    [
        (Strings.amateur_Crate_Reward_List,
        [
            (RewardTypes.Money, 500, 40), (RewardTypes.Money, 1000, 25), (RewardTypes.Money, 2000, 10),
            (RewardTypes.Gold, 5, 15), (RewardTypes.Gold, 10, 10),
        ]),
        (Strings.pro_Crate_Reward_List,
        [
            (RewardTypes.Money, 2000, 30), (RewardTypes.Money, 4000, 20), (RewardTypes.Money, 8000, 10),
            (RewardTypes.Gold, 15, 25), (RewardTypes.Gold, 30, 15),
        ]),
        (Strings.daily_Track_Reward_List,
        [
            (RewardTypes.Money, 1500, 40), (RewardTypes.Money, 3000, 30), (RewardTypes.Gold, 10, 20), (RewardTypes.Gold, 25, 10),
        ]),
        (Strings.free_Reward_List,
        [
            (RewardTypes.Money, 300, 50), (RewardTypes.Money, 600, 30), (RewardTypes.Gold, 3, 20),
        ]),
        (Strings.classic_Race_Reward_List,
        [
            (RewardTypes.Money, 250, 50), (RewardTypes.Money, 500, 30), (RewardTypes.Gold, 2, 20),
        ]),
    ];

    /// <summary>Every list's resource path.</summary>
    public static IEnumerable<string> Paths => Lists.Select(l => l.Path);

    public static void Register()
    {
        // The path and rows are new variables in each pass, so each lambda keeps its own pair.
        foreach (var (path, rows) in Lists)
            Resources.Register(path, () => Create(path, rows));
    }

    /// <summary>
    /// Each call builds new objects, so two results of Create share no reward entries.
    /// </summary>
    private static CrateReward_List_SO Create(string path, (RewardTypes Kind, int Amount, int Weight)[] rows)
    {
        // Takes the text after the last slash. Without a slash LastIndexOf gives -1, the start
        // becomes 0 and the whole path is the name.
        var list = new CrateReward_List_SO { name = path[(path.LastIndexOf('/') + 1)..] };
        for (var i = 0; i < rows.Length; i++)
        {
            var (kind, amount, weight) = rows[i];
            list.crateRewardList.Add(new CrateReward_SO
            {
                name = $"{list.name} {i + 1}",
                crateReward = new CrateReward
                {
                    rewardType = kind,
                    _amount = amount,
                    _probability = weight,
                    currencySource = CurrencySource.Crate,
                },
            });
        }
        return list;
    }
}
