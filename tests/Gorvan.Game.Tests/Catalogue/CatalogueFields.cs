using System.Reflection;

namespace Gorvan.Game.Tests.Catalogue;

// Reads a good's constructor-set field by its declared name, wherever in the class tree it lives.
internal static class CatalogueFields
{
    public static T Read<T>(object good, string fieldName)
    {
        for (var type = good.GetType(); type != null; type = type.BaseType)
        {
            var field = type.GetField(fieldName,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (field != null)
                return (T)field.GetValue(good)!;
        }
        throw new MissingFieldException(good.GetType().Name, fieldName);
    }
}
