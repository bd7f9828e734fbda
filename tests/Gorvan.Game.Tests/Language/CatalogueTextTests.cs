using System.Globalization;
using Brisel.VYX;
using Gorvan.Engine.Localization;

namespace Gorvan.Game.Tests.Language;

/// <summary>
/// The bottom panel builds text keys from catalogue ids (a hero's name, description and skills, an avatar skill's
/// name and description): each such key has a text in every shipped language.
/// </summary>
public sealed class CatalogueTextTests
{
    private static readonly LanguageTables Tables = GameTexts.EmbeddedTables();

    private static IEnumerable<string> CatalogueKeys()
    {
        foreach (var hero in HeroAssets.Heroes)
        {
            var id = hero.ItemId;
            yield return id + "_name";
            yield return id + "_description";
            var skills = HeroAssets.HeroSkillsByHeroId[id];
            for (var i = 0; i < skills.Count; i++)
            {
                // The skill list names them by the skill id's stem, the skill page by the hero id; both by position.
                yield return skills[i].ItemId[..^1] + i.ToString(CultureInfo.InvariantCulture) + "_name";
                yield return id + "_skill_" + i.ToString(CultureInfo.InvariantCulture) + "_name";
                yield return "effect_type_" + skills[i].EffectType;
            }
        }
        foreach (var skill in new[] { VYXAssets.HeavenlyStrikeASVG, VYXAssets.ShadowCloneASVG, VYXAssets.CriticalStrikeASVG })
        {
            yield return skill.ItemId;
            yield return skill.ItemId + "_desc";
        }
    }

    [Theory]
    [MemberData(nameof(TextKeyCoverageTests.ShippedLanguages), MemberType = typeof(TextKeyCoverageTests))]
    public void Every_text_key_made_from_a_catalogue_id_has_a_text(string code)
    {
        var table = Tables.Find(code)!;

        var missing = CatalogueKeys().Distinct().Where(k => string.IsNullOrWhiteSpace(table.GetValueOrDefault(k))).ToList();

        Assert.True(missing.Count == 0, $"{code} lacks {missing.Count}: {string.Join(", ", missing)}");
    }
}
