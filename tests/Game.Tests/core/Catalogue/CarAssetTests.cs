/*
 * Tests car assets and id look-ups on small hand-made catalogues: rewarded-video counts, looks
 * found by slot and id, the designers' id tool and the name-to-id table. Tests that need a
 * database pass a design callback to CatalogueWorld, which fills it before the database object is
 * activated.
 */
using Engine.Logging;

namespace Game.Tests.Core.Catalogue;

public class CarAssetTests
{
    [Fact]
    public void RewardedVideos_CountOnTheLiveRecord_AndMayGoPastThePrice()
    {
        using var world = new CatalogueWorld(shipped: false, design: db =>
        {
            db.allCars.Add(CatalogueWorld.Car(1));
            db.allCars.Add(CatalogueWorld.Car(2));
        });
        // The save must be written before Progress is first read, because building the progress
        // merges what is saved. The record has id 2, so it belongs to the second car.
        SaveManager.SaveAllJson(new AllData { cars = { new CarJson { IDAndStatusJson = new IDAndStatusJson { id = 2, videoNum = 3 } } } });
        var car = world.Database.allCars[1].carProperties;
        car.videoPrice = 3;
        _ = world.Progress;

        // Remaining is price minus watched, 3 - 3 = 0; one more video makes it 3 - 4 = -1, with no
        // clamp at zero.
        Assert.Equal(0, car.GetRemainingRewardedCount());
        car.SaveAsOneRewardedWatched();
        Assert.Equal(4, car.GetVideoNum());
        Assert.Equal(-1, car.GetRemainingRewardedCount());
        Assert.Equal(0, car.JsonProperties.videoNum); // the saved record took over from the asset's
    }

    [Fact]
    public void ALookById_ThatTheSlotLacks_GivesNone()
    {
        var car = CatalogueWorld.Car(1, (Mods.Rim, new[] { 21, 22 }));

        Assert.Equal("Rim 22", car.GetSpecificModificationListForSelectedMod(Mods.Rim, 22)!.name);
        Assert.Null(car.GetSpecificModificationListForSelectedMod(Mods.Rim, 23));
        Assert.Null(car.GetSpecificModificationListForSelectedMod(Mods.Neon, 21));
        Assert.Empty(car.GetModificationListForSelectedMod(Mods.Neon));
    }

    [Fact]
    public void IdTool_ReportsTwoCarsSharingAnId_AndChecksNoLooksOfLaterCars()
    {
        using var world = new CatalogueWorld(shipped: false, design: db =>
        {
            db.allCars.Add(CatalogueWorld.Car(7, (Mods.Color, new[] { 1, 2 })));
            db.allCars.Add(CatalogueWorld.Car(7));
            // This car repeats look id 3, yet no Rim line is expected, because the shared car id 7
            // is reported instead.
            db.allCars.Add(CatalogueWorld.Car(8, (Mods.Rim, new[] { 3, 3 })));
        });
        var lines = new List<(LogLevel, string)>();
        Log.Written += OnWritten;
        // The log event is static, so the handler is removed even when the check throws; otherwise
        // it would go on collecting in later tests.
        try { world.Database.CheckForIDS(); }
        finally { Log.Written -= OnWritten; }

        Assert.Contains((LogLevel.Error, "Birden fazla ayni ID'de car var! SO isimleri:"), lines);
        Assert.Equal(2, lines.Count(l => l == (LogLevel.Error, "Car 7")));
        Assert.DoesNotContain(lines, l => l.Item2.Contains("Rim"));
        Assert.DoesNotContain(lines, l => l.Item2 == "There are no ID conflict in Cars!");

        void OnWritten(LogLevel level, string message) => lines.Add((level, message));
    }

    [Theory]
    [InlineData("GTR", 5)]
    [InlineData("Supra", 9)]
    [InlineData("gtr", null)]
    [InlineData(null, null)]
    public void IdTable_GivesTheFirstIdCarryingAName(string? name, int? expected)
    {
        // Ids 5 and 12 both carry GTR and 5 must win. Matching is case-sensitive, and a null name
        // gives null.
        var table = new ID_String_LUT_SO { itemIDSAndNames = { [5] = "GTR", [9] = "Supra", [12] = "GTR" } };

        Assert.Equal(expected, table.IdOf(name));
    }
}
