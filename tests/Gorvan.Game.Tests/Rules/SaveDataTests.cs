/*
 * Pins the shape of SaveData by reflection: how many public instance fields it has, what a new
 * record holds, and that its statistic fields line up with the StatType enum. Both tests share one
 * field array and the second relies on its order, so adding, removing or moving a field means
 * revisiting the numbers here.
 */
using System.Collections;
using System.Reflection;
using Brisel.VYX;

namespace Gorvan.Game.Tests.Rules;

public sealed class SaveDataTests
{
    private static readonly FieldInfo[] Fields = typeof(SaveData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    [Fact]
    public void A_new_record_has_66_fields_with_empty_collections_and_zero_values()
    {
        var record = new SaveData();

        Assert.Equal(66, Fields.Length);
        var collections = Fields.Where(f => typeof(ICollection).IsAssignableFrom(f.FieldType)).ToArray();
        Assert.Equal(12, collections.Length);
        Assert.All(collections, f => Assert.Empty((ICollection)f.GetValue(record)!));
        Assert.All(Fields.Where(f => f.FieldType == typeof(string)), f => Assert.Null(f.GetValue(record)));
        // CreateInstance yields the default of a value type, such as 0 or false, boxed for
        // comparison.
        Assert.All(Fields.Where(f => f.FieldType.IsValueType), f => Assert.Equal(Activator.CreateInstance(f.FieldType), f.GetValue(record)));
    }

    [Fact]
    public void The_statistic_fields_follow_the_statistics_order()
    {
        var first = Array.FindIndex(Fields, f => f.Name == "reachHighestStage");
        Assert.Equal(27, first);
        for (var i = 0; i <= (int)StatType.LastPrestigeTime; i++)
        {
            // The enum name is brought to the field's spelling, then its first letter is lowered,
            // so ReachHighestStage gives reachHighestStage at index 27.
            var name = ((StatType)i).ToString().Replace("Prestoge", "Prestige");
            Assert.Equal(char.ToLowerInvariant(name[0]) + name[1..], Fields[first + i].Name);
            Assert.Equal(typeof(double), Fields[first + i].FieldType);
        }
    }
}
