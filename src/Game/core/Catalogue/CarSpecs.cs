namespace Game.Core.Catalogue;

/// <summary>Designers' table of a car's rating values (slider values of the garage).</summary>
public class CarSpecs : SerializableDictionary<Specs, float>
{
}
