
/*
 * Builds a new id-to-name table on each call from the car or pilot rows, storing a row's Model as
 * the name, which for pilots differs from the Asset name.
 */
namespace Content.Data;

/// <summary>The id-to-name tables of the car and pilot models.</summary>
public static class LutsData
{
    public static ID_String_LUT_SO CarTable()
    {
        var lut = new ID_String_LUT_SO { name = "ID_String_Car_LUT" };
        foreach (var row in CarsData.Rows) lut.ItemIDSAndNames.Add(row.Id, row.Model);
        return lut;
    }

    public static ID_String_LUT_SO PilotTable()
    {
        var lut = new ID_String_LUT_SO { name = "ID_String_Pilot_LUT" };
        foreach (var row in PilotsData.Rows) lut.ItemIDSAndNames.Add(row.Id, row.Model);
        return lut;
    }
}
