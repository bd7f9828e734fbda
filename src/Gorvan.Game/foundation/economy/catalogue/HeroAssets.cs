/*
 * Builds the catalogue of heroes with their base costs and of the passive skills that belong to
 * them. Static fields are initialised from top to bottom, so the heroes come first, then the
 * skills that refer to them, then the list that gathers the skills. The static constructor runs
 * last and sorts that list into two lookups, by hero id and by effect type. The list and both
 * lookups hold the same skill objects. A new skill needs both a field and a place in the list,
 * because the lookups are filled from the list alone.
 */
namespace Brisel.VYX;

// The 33 hireable heroes and their seven passive skills each. List orders are stored in saves; do not reorder.
public static class HeroAssets
{
    /// <summary>
    /// The seven unlock levels equal the first seven entries of
    /// VYXConstant.UNLOCK_HERO_SKILL_LEVELS, the levels at which the hero row offers a skill. The
    /// two sets are written separately, so a level changed here has to be changed there too. Each
    /// constant is used by one skill of every hero, so one edit moves that skill for all 33.
    /// </summary>
    private const int HERO_SKILL1_LEVEL = 10;
    /// <summary>
    /// From here on each level is twice the one before: 25, 50, 100, 200, 400, 800. Only the step
    /// from 10 to 25 breaks the pattern, so the levels cannot be worked out from the first one by
    /// doubling.
    /// </summary>
    private const int HERO_SKILL2_LEVEL = 25;
    private const int HERO_SKILL3_LEVEL = 50;
    private const int HERO_SKILL4_LEVEL = 100;
    private const int HERO_SKILL5_LEVEL = 200;
    private const int HERO_SKILL6_LEVEL = 400;
    private const int HERO_SKILL7_LEVEL = 800;

    // Four base costs are the neighbouring double of a plain decimal (HE015 below, HE023/HE027/HE029 above); prices depend on it.
    public static readonly CharacterLevelVG Hero001 = new("HE001", 0, 50);
    /// <summary>
    /// Each base cost is higher than the one before, but the step is uneven: 50 to 175 is a factor
    /// of 3.5, 175 to 674 about 3.85, and 384000 to 2380000 about 6.2. The costs are therefore
    /// listed one by one and not derived from a formula.
    /// </summary>
    public static readonly CharacterLevelVG Hero002 = new("HE002", 0, 175);
    public static readonly CharacterLevelVG Hero003 = new("HE003", 0, 674);
    public static readonly CharacterLevelVG Hero004 = new("HE004", 0, 2850);
    public static readonly CharacterLevelVG Hero005 = new("HE005", 0, 13300);
    public static readonly CharacterLevelVG Hero006 = new("HE006", 0, 68100);
    public static readonly CharacterLevelVG Hero007 = new("HE007", 0, 384000);
    public static readonly CharacterLevelVG Hero008 = new("HE008", 0, 2380000);
    /// <summary>
    /// Exactly ten times Hero008's 2380000, while Hero010 costs only about six times this. The
    /// growth factor itself does not rise steadily, so a neighbour's factor is no check on a
    /// changed cost.
    /// </summary>
    public static readonly CharacterLevelVG Hero009 = new("HE009", 0, 2.38e7);
    public static readonly CharacterLevelVG Hero010 = new("HE010", 0, 1.43e8);
    public static readonly CharacterLevelVG Hero011 = new("HE011", 0, 9.43e8);
    /// <summary>
    /// The first base cost above int.MaxValue (2147483647). From here on a cost held in an int
    /// would overflow, so code that handles these costs has to stay with double.
    /// </summary>
    public static readonly CharacterLevelVG Hero012 = new("HE012", 0, 6.84e9);
    public static readonly CharacterLevelVG Hero013 = new("HE013", 0, 5.47e10);
    public static readonly CharacterLevelVG Hero014 = new("HE014", 0, 8.2e11);
    /// <summary>
    /// Doubles near 8.2e12 lie 2^-10 (about 0.00098) apart, and this literal picks the one just
    /// under 8200000000000. Tidying it to 8.2e12 gives a different number, which can tip a price
    /// that is later rounded.
    /// </summary>
    public static readonly CharacterLevelVG Hero015 = new("HE015", 0, 8199999999999.999);
    public static readonly CharacterLevelVG Hero016 = new("HE016", 0, 1.64e14);
    public static readonly CharacterLevelVG Hero017 = new("HE017", 0, 1.64e15);
    /// <summary>
    /// The first base cost above 2^53 (about 9.007e15), where double stops holding every whole
    /// number. Neighbouring values here are 8 apart, so adding 1 to this cost leaves it unchanged.
    /// Compare such amounts with that in mind.
    /// </summary>
    public static readonly CharacterLevelVG Hero018 = new("HE018", 0, 4.92e16);
    public static readonly CharacterLevelVG Hero019 = new("HE019", 0, 2.46e18);
    /// <summary>
    /// The first base cost above long.MaxValue (about 9.22e18), so a 64-bit integer cannot hold the
    /// costs from here on either.
    /// </summary>
    public static readonly CharacterLevelVG Hero020 = new("HE020", 0, 7.38e19);
    public static readonly CharacterLevelVG Hero021 = new("HE021", 0, 2.44e21);
    public static readonly CharacterLevelVG Hero022 = new("HE022", 0, 2.44e23);
    /// <summary>
    /// Doubles near 4.87e25 lie 2^33 (8589934592) apart. The trailing 5 in the literal selects the
    /// upper neighbour of 4.87e25, so shortening it lowers the base cost by that one step.
    /// </summary>
    public static readonly CharacterLevelVG Hero023 = new("HE023", 0, 4.8700000000000005e25);
    public static readonly CharacterLevelVG Hero024 = new("HE024", 0, 1.95e28);
    /// <summary>
    /// The first base cost beyond the range of decimal (about 7.9e28). A cast of this value to
    /// decimal throws OverflowException, so decimal is no substitute for double in price code.
    /// </summary>
    public static readonly CharacterLevelVG Hero025 = new("HE025", 0, 2.14e31);
    public static readonly CharacterLevelVG Hero026 = new("HE026", 0, 2.36e36);
    /// <summary>
    /// The first base cost beyond the range of float (about 3.4e38); cast to float it becomes
    /// infinity. It is also about 1.1e10 times Hero026's cost, where the step before was about
    /// 1.1e5. The long literal has to keep all its digits to stay the upper neighbour of 2.59e46.
    /// </summary>
    public static readonly CharacterLevelVG Hero027 = new("HE027", 0, 2.5900000000000003e46);
    public static readonly CharacterLevelVG Hero028 = new("HE028", 0, 2.85e61);
    /// <summary>
    /// The final 4 of the literal matters as in Hero023 and Hero027: without it the value falls
    /// back to the double nearest 3.14e81. The same leading digits return in Hero030, but there as
    /// the plain decimal.
    /// </summary>
    public static readonly CharacterLevelVG Hero029 = new("HE029", 0, 3.1400000000000004e81);
    public static readonly CharacterLevelVG Hero030 = new("HE030", 0, 3.14e96);
    /// <summary>
    /// Only about 1.2e5 times Hero030's cost, a small step among the late heroes: Hero032 and
    /// Hero033 each cost about 1.1e20 times the hero before.
    /// </summary>
    public static readonly CharacterLevelVG Hero031 = new("HE031", 0, 3.76e101);
    public static readonly CharacterLevelVG Hero032 = new("HE032", 0, 4.14e121);
    /// <summary>
    /// The highest base cost. Double reaches about 1.8e308, which leaves a factor of about 3.9e166
    /// for anything multiplied onto it. Beyond that the arithmetic gives infinity without an
    /// exception.
    /// </summary>
    public static readonly CharacterLevelVG Hero033 = new("HE033", 0, 4.56e141);

    /// <summary>
    /// A hero's index is its number minus one: HE001 is at 0, HE012 at 11 and HE033 at 32. The list
    /// copies references when its initialiser runs, so it must stay below the hero fields; placed
    /// above them it would be filled with nulls.
    /// </summary>
    public static readonly List<CharacterLevelVG> Heroes = new()
    {
        Hero001, Hero002, Hero003, Hero004, Hero005, Hero006,
        Hero007, Hero008, Hero009, Hero010, Hero011, Hero012,
        Hero013, Hero014, Hero015, Hero016, Hero017, Hero018,
        Hero019, Hero020, Hero021, Hero022, Hero023, Hero024,
        Hero025, Hero026, Hero027, Hero028, Hero029, Hero030,
        Hero031, Hero032, Hero033,
    };

    /// <summary>
    /// Each skill is given its id, its hero object, its unlock level, an effect type and the
    /// effect's value. The hero field must already be initialised at this point, or the skill would
    /// be given null. Id, hero and level are written by hand and must agree, so a copied line needs
    /// all three changed together.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero001Skill001 = new("HE001_skill_1", Hero001, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 0.5);
    public static readonly HeroPassiveSkillVG Hero001Skill002 = new("HE001_skill_2", Hero001, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 1);
    public static readonly HeroPassiveSkillVG Hero001Skill003 = new("HE001_skill_3", Hero001, HERO_SKILL3_LEVEL, EffectType.AllDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero001Skill004 = new("HE001_skill_4", Hero001, HERO_SKILL4_LEVEL, EffectType.CriticalDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero001Skill005 = new("HE001_skill_5", Hero001, HERO_SKILL5_LEVEL, EffectType.HeroDamage, 10);
    public static readonly HeroPassiveSkillVG Hero001Skill006 = new("HE001_skill_6", Hero001, HERO_SKILL6_LEVEL, EffectType.AllDamage, 0.25);
    /// <summary>
    /// Hero001 has four HeroDamage skills, 0.5, 1, 10 and 100, at levels 10, 25, 200 and 800. As
    /// the first hero in HeroSkills it fills places 0 to 3 of the HeroDamage list in
    /// HeroSkillsByEffectType; Hero002Skill002 follows at place 4.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero001Skill007 = new("HE001_skill_7", Hero001, HERO_SKILL7_LEVEL, EffectType.HeroDamage, 100);

    /// <summary>
    /// Hero002, Hero025 and Hero030 are the heroes whose first skill is not HeroDamage. Code must
    /// therefore read a skill's EffectType and not infer it from the skill's place.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero002Skill001 = new("HE002_skill_1", Hero002, HERO_SKILL1_LEVEL, EffectType.TapDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero002Skill002 = new("HE002_skill_2", Hero002, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 1);
    public static readonly HeroPassiveSkillVG Hero002Skill003 = new("HE002_skill_3", Hero002, HERO_SKILL3_LEVEL, EffectType.HeroDamage, 10);
    /// <summary>
    /// TotalDPSTapDamage values are small: eleven of the fourteen skills use 0.004. Hero019Skill003
    /// has 0.005, and Hero030Skill003 and Hero033Skill003 have 0.01. A slip of one decimal place
    /// here would be a tenfold change.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero002Skill004 = new("HE002_skill_4", Hero002, HERO_SKILL4_LEVEL, EffectType.TotalDPSTapDamage, 0.004);
    public static readonly HeroPassiveSkillVG Hero002Skill005 = new("HE002_skill_5", Hero002, HERO_SKILL5_LEVEL, EffectType.AllDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero002Skill006 = new("HE002_skill_6", Hero002, HERO_SKILL6_LEVEL, EffectType.GoldDropAmount, 0.1);
    public static readonly HeroPassiveSkillVG Hero002Skill007 = new("HE002_skill_7", Hero002, HERO_SKILL7_LEVEL, EffectType.HeroDamage, 100);

    public static readonly HeroPassiveSkillVG Hero003Skill001 = new("HE003_skill_1", Hero003, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 1.5);
    public static readonly HeroPassiveSkillVG Hero003Skill002 = new("HE003_skill_2", Hero003, HERO_SKILL2_LEVEL, EffectType.GoldDropAmount, 0.1);
    public static readonly HeroPassiveSkillVG Hero003Skill003 = new("HE003_skill_3", Hero003, HERO_SKILL3_LEVEL, EffectType.AllDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero003Skill004 = new("HE003_skill_4", Hero003, HERO_SKILL4_LEVEL, EffectType.TotalDPSTapDamage, 0.004);
    /// <summary>
    /// The fourteen TreasureChestGoldAmount skills use 0.2, apart from Hero010Skill006,
    /// Hero016Skill002 and Hero031Skill005 with 0.25.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero003Skill005 = new("HE003_skill_5", Hero003, HERO_SKILL5_LEVEL, EffectType.TreasureChestGoldAmount, 0.2);
    /// <summary>
    /// CriticalChance has ten skills with values from 0.01 to 0.03. Added together they give 0.18:
    /// three times 0.01, six times 0.02 and once 0.03. Check that sum when changing one of them,
    /// since small edits weigh heavily in this type.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero003Skill006 = new("HE003_skill_6", Hero003, HERO_SKILL6_LEVEL, EffectType.CriticalChance, 0.01);
    public static readonly HeroPassiveSkillVG Hero003Skill007 = new("HE003_skill_7", Hero003, HERO_SKILL7_LEVEL, EffectType.AllDamage, 0.3);

    public static readonly HeroPassiveSkillVG Hero004Skill001 = new("HE004_skill_1", Hero004, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 1);
    public static readonly HeroPassiveSkillVG Hero004Skill002 = new("HE004_skill_2", Hero004, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 8);
    /// <summary>
    /// The lowest GoldDropAmount value in the catalogue; the other 26 skills of this type range
    /// from 0.1 to 0.6.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero004Skill003 = new("HE004_skill_3", Hero004, HERO_SKILL3_LEVEL, EffectType.GoldDropAmount, 0.06);
    /// <summary>
    /// The value drops from 8 at level 25 to 5 at level 100. Values of one type need not rise with
    /// the unlock level, so the last matching skill of a hero is not necessarily the strongest.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero004Skill004 = new("HE004_skill_4", Hero004, HERO_SKILL4_LEVEL, EffectType.HeroDamage, 5);
    public static readonly HeroPassiveSkillVG Hero004Skill005 = new("HE004_skill_5", Hero004, HERO_SKILL5_LEVEL, EffectType.CriticalDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero004Skill006 = new("HE004_skill_6", Hero004, HERO_SKILL6_LEVEL, EffectType.AllDamage, 0.2);
    public static readonly HeroPassiveSkillVG Hero004Skill007 = new("HE004_skill_7", Hero004, HERO_SKILL7_LEVEL, EffectType.TreasureChestGoldAmount, 0.2);

    public static readonly HeroPassiveSkillVG Hero005Skill001 = new("HE005_skill_1", Hero005, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 3);
    public static readonly HeroPassiveSkillVG Hero005Skill002 = new("HE005_skill_2", Hero005, HERO_SKILL2_LEVEL, EffectType.GoldDropAmount, 0.1);
    public static readonly HeroPassiveSkillVG Hero005Skill003 = new("HE005_skill_3", Hero005, HERO_SKILL3_LEVEL, EffectType.TotalDPSTapDamage, 0.004);
    /// <summary>
    /// Hero005's second GoldDropAmount skill, after 0.1 at level 25. The lookups do not merge
    /// skills of one type: both objects appear in the hero's list and in the type's list, and a
    /// reader that adds them gets 0.25.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero005Skill004 = new("HE005_skill_4", Hero005, HERO_SKILL4_LEVEL, EffectType.GoldDropAmount, 0.15);
    public static readonly HeroPassiveSkillVG Hero005Skill005 = new("HE005_skill_5", Hero005, HERO_SKILL5_LEVEL, EffectType.TreasureChestGoldAmount, 0.2);
    public static readonly HeroPassiveSkillVG Hero005Skill006 = new("HE005_skill_6", Hero005, HERO_SKILL6_LEVEL, EffectType.TapDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero005Skill007 = new("HE005_skill_7", Hero005, HERO_SKILL7_LEVEL, EffectType.HeroDamage, 100);

    public static readonly HeroPassiveSkillVG Hero006Skill001 = new("HE006_skill_1", Hero006, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 2);
    public static readonly HeroPassiveSkillVG Hero006Skill002 = new("HE006_skill_2", Hero006, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 7);
    public static readonly HeroPassiveSkillVG Hero006Skill003 = new("HE006_skill_3", Hero006, HERO_SKILL3_LEVEL, EffectType.AllDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero006Skill004 = new("HE006_skill_4", Hero006, HERO_SKILL4_LEVEL, EffectType.AllDamage, 0.2);
    public static readonly HeroPassiveSkillVG Hero006Skill005 = new("HE006_skill_5", Hero006, HERO_SKILL5_LEVEL, EffectType.CriticalDamage, 0.05);
    /// <summary>
    /// Hero006 pairs its types: AllDamage at levels 50 and 100 (0.1 and 0.2), then CriticalDamage
    /// at 200 and 400 (0.05 and 0.2). A search by hero and type can therefore match more than one
    /// skill.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero006Skill006 = new("HE006_skill_6", Hero006, HERO_SKILL6_LEVEL, EffectType.CriticalDamage, 0.2);
    public static readonly HeroPassiveSkillVG Hero006Skill007 = new("HE006_skill_7", Hero006, HERO_SKILL7_LEVEL, EffectType.HeroDamage, 100);

    public static readonly HeroPassiveSkillVG Hero007Skill001 = new("HE007_skill_1", Hero007, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 2);
    /// <summary>
    /// The first BossDamage skill, at index 43 of HeroSkills. The eight other effect types used
    /// here have all appeared by Hero003, so this is the last key that the static constructor adds
    /// to HeroSkillsByEffectType.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero007Skill002 = new("HE007_skill_2", Hero007, HERO_SKILL2_LEVEL, EffectType.BossDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero007Skill003 = new("HE007_skill_3", Hero007, HERO_SKILL3_LEVEL, EffectType.BossDamage, 0.07);
    public static readonly HeroPassiveSkillVG Hero007Skill004 = new("HE007_skill_4", Hero007, HERO_SKILL4_LEVEL, EffectType.HeroDamage, 6);
    public static readonly HeroPassiveSkillVG Hero007Skill005 = new("HE007_skill_5", Hero007, HERO_SKILL5_LEVEL, EffectType.TapDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero007Skill006 = new("HE007_skill_6", Hero007, HERO_SKILL6_LEVEL, EffectType.TreasureChestGoldAmount, 0.2);
    public static readonly HeroPassiveSkillVG Hero007Skill007 = new("HE007_skill_7", Hero007, HERO_SKILL7_LEVEL, EffectType.AllDamage, 0.3);

    public static readonly HeroPassiveSkillVG Hero008Skill001 = new("HE008_skill_1", Hero008, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 2);
    public static readonly HeroPassiveSkillVG Hero008Skill002 = new("HE008_skill_2", Hero008, HERO_SKILL2_LEVEL, EffectType.AllDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero008Skill003 = new("HE008_skill_3", Hero008, HERO_SKILL3_LEVEL, EffectType.TotalDPSTapDamage, 0.004);
    public static readonly HeroPassiveSkillVG Hero008Skill004 = new("HE008_skill_4", Hero008, HERO_SKILL4_LEVEL, EffectType.GoldDropAmount, 0.15);
    public static readonly HeroPassiveSkillVG Hero008Skill005 = new("HE008_skill_5", Hero008, HERO_SKILL5_LEVEL, EffectType.TreasureChestGoldAmount, 0.2);
    public static readonly HeroPassiveSkillVG Hero008Skill006 = new("HE008_skill_6", Hero008, HERO_SKILL6_LEVEL, EffectType.HeroDamage, 19);
    /// <summary>
    /// Seventh skills differ in type: twelve heroes get AllDamage here, eleven HeroDamage, seven
    /// GoldDropAmount, two TreasureChestGoldAmount and one BossDamage. The level 800 skill is thus
    /// no fixed kind of reward.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero008Skill007 = new("HE008_skill_7", Hero008, HERO_SKILL7_LEVEL, EffectType.AllDamage, 0.2);

    public static readonly HeroPassiveSkillVG Hero009Skill001 = new("HE009_skill_1", Hero009, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 1.5);
    public static readonly HeroPassiveSkillVG Hero009Skill002 = new("HE009_skill_2", Hero009, HERO_SKILL2_LEVEL, EffectType.BossDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero009Skill003 = new("HE009_skill_3", Hero009, HERO_SKILL3_LEVEL, EffectType.AllDamage, 0.3);
    public static readonly HeroPassiveSkillVG Hero009Skill004 = new("HE009_skill_4", Hero009, HERO_SKILL4_LEVEL, EffectType.CriticalDamage, 0.05);
    /// <summary>
    /// Hero009 goes from 1.5 at level 10 straight to 50 at level 200 and 100 at level 800 in
    /// HeroDamage; the skills between them raise other effects.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero009Skill005 = new("HE009_skill_5", Hero009, HERO_SKILL5_LEVEL, EffectType.HeroDamage, 50);
    public static readonly HeroPassiveSkillVG Hero009Skill006 = new("HE009_skill_6", Hero009, HERO_SKILL6_LEVEL, EffectType.AllDamage, 0.25);
    public static readonly HeroPassiveSkillVG Hero009Skill007 = new("HE009_skill_7", Hero009, HERO_SKILL7_LEVEL, EffectType.HeroDamage, 100);

    public static readonly HeroPassiveSkillVG Hero010Skill001 = new("HE010_skill_1", Hero010, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 1.5);
    /// <summary>
    /// The lowest CriticalDamage value. The highest is 0.4 on Hero030Skill001, forty times as much,
    /// so this type has no common value that could replace the figures on each line.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero010Skill002 = new("HE010_skill_2", Hero010, HERO_SKILL2_LEVEL, EffectType.CriticalDamage, 0.01);
    public static readonly HeroPassiveSkillVG Hero010Skill003 = new("HE010_skill_3", Hero010, HERO_SKILL3_LEVEL, EffectType.BossDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero010Skill004 = new("HE010_skill_4", Hero010, HERO_SKILL4_LEVEL, EffectType.GoldDropAmount, 0.15);
    public static readonly HeroPassiveSkillVG Hero010Skill005 = new("HE010_skill_5", Hero010, HERO_SKILL5_LEVEL, EffectType.TreasureChestGoldAmount, 0.2);
    /// <summary>
    /// Hero010 is the one hero with two TreasureChestGoldAmount skills, 0.2 at level 200 and 0.25
    /// at level 400. They are next to each other here and in the list of their effect type.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero010Skill006 = new("HE010_skill_6", Hero010, HERO_SKILL6_LEVEL, EffectType.TreasureChestGoldAmount, 0.25);
    public static readonly HeroPassiveSkillVG Hero010Skill007 = new("HE010_skill_7", Hero010, HERO_SKILL7_LEVEL, EffectType.AllDamage, 0.15);

    public static readonly HeroPassiveSkillVG Hero011Skill001 = new("HE011_skill_1", Hero011, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 2);
    public static readonly HeroPassiveSkillVG Hero011Skill002 = new("HE011_skill_2", Hero011, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 8.5);
    public static readonly HeroPassiveSkillVG Hero011Skill003 = new("HE011_skill_3", Hero011, HERO_SKILL3_LEVEL, EffectType.TapDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero011Skill004 = new("HE011_skill_4", Hero011, HERO_SKILL4_LEVEL, EffectType.TotalDPSTapDamage, 0.004);
    public static readonly HeroPassiveSkillVG Hero011Skill005 = new("HE011_skill_5", Hero011, HERO_SKILL5_LEVEL, EffectType.GoldDropAmount, 0.15);
    public static readonly HeroPassiveSkillVG Hero011Skill006 = new("HE011_skill_6", Hero011, HERO_SKILL6_LEVEL, EffectType.CriticalChance, 0.01);
    /// <summary>
    /// The lowest of the eleven HeroDamage values at level 800. Eight of the others are 100, and
    /// Hero013 and Hero025 have 120 and 150.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero011Skill007 = new("HE011_skill_7", Hero011, HERO_SKILL7_LEVEL, EffectType.HeroDamage, 38);

    public static readonly HeroPassiveSkillVG Hero012Skill001 = new("HE012_skill_1", Hero012, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 2.5);
    public static readonly HeroPassiveSkillVG Hero012Skill002 = new("HE012_skill_2", Hero012, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 13);
    public static readonly HeroPassiveSkillVG Hero012Skill003 = new("HE012_skill_3", Hero012, HERO_SKILL3_LEVEL, EffectType.BossDamage, 0.07);
    public static readonly HeroPassiveSkillVG Hero012Skill004 = new("HE012_skill_4", Hero012, HERO_SKILL4_LEVEL, EffectType.CriticalDamage, 0.05);
    /// <summary>
    /// The same 0.004 comes at level 50 for some heroes, at 100 for others and at 200 here and for
    /// Hero020. The unlock level says nothing about the size of a TotalDPSTapDamage value.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero012Skill005 = new("HE012_skill_5", Hero012, HERO_SKILL5_LEVEL, EffectType.TotalDPSTapDamage, 0.004);
    public static readonly HeroPassiveSkillVG Hero012Skill006 = new("HE012_skill_6", Hero012, HERO_SKILL6_LEVEL, EffectType.TapDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero012Skill007 = new("HE012_skill_7", Hero012, HERO_SKILL7_LEVEL, EffectType.GoldDropAmount, 0.2);

    public static readonly HeroPassiveSkillVG Hero013Skill001 = new("HE013_skill_1", Hero013, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 1.5);
    public static readonly HeroPassiveSkillVG Hero013Skill002 = new("HE013_skill_2", Hero013, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 8.5);
    public static readonly HeroPassiveSkillVG Hero013Skill003 = new("HE013_skill_3", Hero013, HERO_SKILL3_LEVEL, EffectType.TapDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero013Skill004 = new("HE013_skill_4", Hero013, HERO_SKILL4_LEVEL, EffectType.AllDamage, 0.2);
    /// <summary>
    /// Follows an AllDamage skill of 0.2 at level 100, so from one unlock level to the next the
    /// hero's AllDamage values add up to 0.5.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero013Skill005 = new("HE013_skill_5", Hero013, HERO_SKILL5_LEVEL, EffectType.AllDamage, 0.3);
    public static readonly HeroPassiveSkillVG Hero013Skill006 = new("HE013_skill_6", Hero013, HERO_SKILL6_LEVEL, EffectType.CriticalDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero013Skill007 = new("HE013_skill_7", Hero013, HERO_SKILL7_LEVEL, EffectType.HeroDamage, 120);

    public static readonly HeroPassiveSkillVG Hero014Skill001 = new("HE014_skill_1", Hero014, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 2);
    public static readonly HeroPassiveSkillVG Hero014Skill002 = new("HE014_skill_2", Hero014, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 11);
    public static readonly HeroPassiveSkillVG Hero014Skill003 = new("HE014_skill_3", Hero014, HERO_SKILL3_LEVEL, EffectType.TotalDPSTapDamage, 0.004);
    /// <summary>
    /// HeroDamage falls from 11 at level 25 to 4 here, as it does for Hero004. Sorting a hero's
    /// skills by value would therefore break their order by level.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero014Skill004 = new("HE014_skill_4", Hero014, HERO_SKILL4_LEVEL, EffectType.HeroDamage, 4);
    public static readonly HeroPassiveSkillVG Hero014Skill005 = new("HE014_skill_5", Hero014, HERO_SKILL5_LEVEL, EffectType.GoldDropAmount, 0.1);
    public static readonly HeroPassiveSkillVG Hero014Skill006 = new("HE014_skill_6", Hero014, HERO_SKILL6_LEVEL, EffectType.CriticalDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero014Skill007 = new("HE014_skill_7", Hero014, HERO_SKILL7_LEVEL, EffectType.GoldDropAmount, 0.2);

    public static readonly HeroPassiveSkillVG Hero015Skill001 = new("HE015_skill_1", Hero015, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 3);
    /// <summary>
    /// Shares the highest AllDamage value, 0.4, with Hero030Skill007 and Hero033Skill007. Those two
    /// unlock at level 800, this one already at level 25.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero015Skill002 = new("HE015_skill_2", Hero015, HERO_SKILL2_LEVEL, EffectType.AllDamage, 0.4);
    public static readonly HeroPassiveSkillVG Hero015Skill003 = new("HE015_skill_3", Hero015, HERO_SKILL3_LEVEL, EffectType.BossDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero015Skill004 = new("HE015_skill_4", Hero015, HERO_SKILL4_LEVEL, EffectType.CriticalChance, 0.02);
    public static readonly HeroPassiveSkillVG Hero015Skill005 = new("HE015_skill_5", Hero015, HERO_SKILL5_LEVEL, EffectType.CriticalDamage, 0.15);
    public static readonly HeroPassiveSkillVG Hero015Skill006 = new("HE015_skill_6", Hero015, HERO_SKILL6_LEVEL, EffectType.TreasureChestGoldAmount, 0.2);
    public static readonly HeroPassiveSkillVG Hero015Skill007 = new("HE015_skill_7", Hero015, HERO_SKILL7_LEVEL, EffectType.HeroDamage, 100);

    public static readonly HeroPassiveSkillVG Hero016Skill001 = new("HE016_skill_1", Hero016, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 3.5);
    public static readonly HeroPassiveSkillVG Hero016Skill002 = new("HE016_skill_2", Hero016, HERO_SKILL2_LEVEL, EffectType.TreasureChestGoldAmount, 0.25);
    public static readonly HeroPassiveSkillVG Hero016Skill003 = new("HE016_skill_3", Hero016, HERO_SKILL3_LEVEL, EffectType.GoldDropAmount, 0.2);
    public static readonly HeroPassiveSkillVG Hero016Skill004 = new("HE016_skill_4", Hero016, HERO_SKILL4_LEVEL, EffectType.BossDamage, 0.05);
    /// <summary>
    /// Repeats the BossDamage pair of Hero007, 0.05 and then 0.07, but at levels 100 and 200 where
    /// Hero007 has 25 and 50. In the BossDamage list Hero007's pair comes first, because the order
    /// follows the heroes and not the unlock levels.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero016Skill005 = new("HE016_skill_5", Hero016, HERO_SKILL5_LEVEL, EffectType.BossDamage, 0.07);
    public static readonly HeroPassiveSkillVG Hero016Skill006 = new("HE016_skill_6", Hero016, HERO_SKILL6_LEVEL, EffectType.AllDamage, 0.15);
    public static readonly HeroPassiveSkillVG Hero016Skill007 = new("HE016_skill_7", Hero016, HERO_SKILL7_LEVEL, EffectType.AllDamage, 0.2);

    public static readonly HeroPassiveSkillVG Hero017Skill001 = new("HE017_skill_1", Hero017, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 1.5);
    public static readonly HeroPassiveSkillVG Hero017Skill002 = new("HE017_skill_2", Hero017, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 9);
    public static readonly HeroPassiveSkillVG Hero017Skill003 = new("HE017_skill_3", Hero017, HERO_SKILL3_LEVEL, EffectType.GoldDropAmount, 0.1);
    /// <summary>
    /// Same type and value as Skill003, yet a separate skill with its own id and unlock level, 100
    /// instead of 50. With the 0.25 of Skill007, Hero017 has three GoldDropAmount entries that add
    /// up to 0.45.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero017Skill004 = new("HE017_skill_4", Hero017, HERO_SKILL4_LEVEL, EffectType.GoldDropAmount, 0.1);
    public static readonly HeroPassiveSkillVG Hero017Skill005 = new("HE017_skill_5", Hero017, HERO_SKILL5_LEVEL, EffectType.TapDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero017Skill006 = new("HE017_skill_6", Hero017, HERO_SKILL6_LEVEL, EffectType.CriticalDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero017Skill007 = new("HE017_skill_7", Hero017, HERO_SKILL7_LEVEL, EffectType.GoldDropAmount, 0.25);

    public static readonly HeroPassiveSkillVG Hero018Skill001 = new("HE018_skill_1", Hero018, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 4);
    public static readonly HeroPassiveSkillVG Hero018Skill002 = new("HE018_skill_2", Hero018, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 5);
    public static readonly HeroPassiveSkillVG Hero018Skill003 = new("HE018_skill_3", Hero018, HERO_SKILL3_LEVEL, EffectType.BossDamage, 0.05);
    /// <summary>
    /// A third HeroDamage skill after 4 and 5, and lower than the second. Hero020 has the same 4.5
    /// at the same level.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero018Skill004 = new("HE018_skill_4", Hero018, HERO_SKILL4_LEVEL, EffectType.HeroDamage, 4.5);
    public static readonly HeroPassiveSkillVG Hero018Skill005 = new("HE018_skill_5", Hero018, HERO_SKILL5_LEVEL, EffectType.TapDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero018Skill006 = new("HE018_skill_6", Hero018, HERO_SKILL6_LEVEL, EffectType.TreasureChestGoldAmount, 0.2);
    public static readonly HeroPassiveSkillVG Hero018Skill007 = new("HE018_skill_7", Hero018, HERO_SKILL7_LEVEL, EffectType.AllDamage, 0.15);

    public static readonly HeroPassiveSkillVG Hero019Skill001 = new("HE019_skill_1", Hero019, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 2);
    public static readonly HeroPassiveSkillVG Hero019Skill002 = new("HE019_skill_2", Hero019, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 10);
    /// <summary>
    /// The one TotalDPSTapDamage skill with 0.005, a quarter more than the usual 0.004 and half of
    /// the 0.01 given to Hero030 and Hero033.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero019Skill003 = new("HE019_skill_3", Hero019, HERO_SKILL3_LEVEL, EffectType.TotalDPSTapDamage, 0.005);
    public static readonly HeroPassiveSkillVG Hero019Skill004 = new("HE019_skill_4", Hero019, HERO_SKILL4_LEVEL, EffectType.TapDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero019Skill005 = new("HE019_skill_5", Hero019, HERO_SKILL5_LEVEL, EffectType.AllDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero019Skill006 = new("HE019_skill_6", Hero019, HERO_SKILL6_LEVEL, EffectType.GoldDropAmount, 0.1);
    public static readonly HeroPassiveSkillVG Hero019Skill007 = new("HE019_skill_7", Hero019, HERO_SKILL7_LEVEL, EffectType.AllDamage, 0.1);

    public static readonly HeroPassiveSkillVG Hero020Skill001 = new("HE020_skill_1", Hero020, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 2.5);
    public static readonly HeroPassiveSkillVG Hero020Skill002 = new("HE020_skill_2", Hero020, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 6);
    public static readonly HeroPassiveSkillVG Hero020Skill003 = new("HE020_skill_3", Hero020, HERO_SKILL3_LEVEL, EffectType.CriticalDamage, 0.2);
    public static readonly HeroPassiveSkillVG Hero020Skill004 = new("HE020_skill_4", Hero020, HERO_SKILL4_LEVEL, EffectType.HeroDamage, 4.5);
    public static readonly HeroPassiveSkillVG Hero020Skill005 = new("HE020_skill_5", Hero020, HERO_SKILL5_LEVEL, EffectType.TotalDPSTapDamage, 0.004);
    public static readonly HeroPassiveSkillVG Hero020Skill006 = new("HE020_skill_6", Hero020, HERO_SKILL6_LEVEL, EffectType.TapDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero020Skill007 = new("HE020_skill_7", Hero020, HERO_SKILL7_LEVEL, EffectType.GoldDropAmount, 0.1);

    public static readonly HeroPassiveSkillVG Hero021Skill001 = new("HE021_skill_1", Hero021, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 2);
    public static readonly HeroPassiveSkillVG Hero021Skill002 = new("HE021_skill_2", Hero021, HERO_SKILL2_LEVEL, EffectType.TapDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero021Skill003 = new("HE021_skill_3", Hero021, HERO_SKILL3_LEVEL, EffectType.AllDamage, 0.3);
    public static readonly HeroPassiveSkillVG Hero021Skill004 = new("HE021_skill_4", Hero021, HERO_SKILL4_LEVEL, EffectType.CriticalChance, 0.02);
    public static readonly HeroPassiveSkillVG Hero021Skill005 = new("HE021_skill_5", Hero021, HERO_SKILL5_LEVEL, EffectType.AllDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero021Skill006 = new("HE021_skill_6", Hero021, HERO_SKILL6_LEVEL, EffectType.TreasureChestGoldAmount, 0.2);
    public static readonly HeroPassiveSkillVG Hero021Skill007 = new("HE021_skill_7", Hero021, HERO_SKILL7_LEVEL, EffectType.HeroDamage, 100);

    public static readonly HeroPassiveSkillVG Hero022Skill001 = new("HE022_skill_1", Hero022, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 2.5);
    public static readonly HeroPassiveSkillVG Hero022Skill002 = new("HE022_skill_2", Hero022, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 7.5);
    public static readonly HeroPassiveSkillVG Hero022Skill003 = new("HE022_skill_3", Hero022, HERO_SKILL3_LEVEL, EffectType.AllDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero022Skill004 = new("HE022_skill_4", Hero022, HERO_SKILL4_LEVEL, EffectType.HeroDamage, 5);
    public static readonly HeroPassiveSkillVG Hero022Skill005 = new("HE022_skill_5", Hero022, HERO_SKILL5_LEVEL, EffectType.AllDamage, 0.1);
    /// <summary>
    /// Matched by Hero027Skill006 in type, level and value; only Hero030Skill001 has a higher
    /// CriticalDamage, with 0.4. Hero022's other skills are split between three of HeroDamage and
    /// three of AllDamage.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero022Skill006 = new("HE022_skill_6", Hero022, HERO_SKILL6_LEVEL, EffectType.CriticalDamage, 0.3);
    public static readonly HeroPassiveSkillVG Hero022Skill007 = new("HE022_skill_7", Hero022, HERO_SKILL7_LEVEL, EffectType.AllDamage, 0.2);

    public static readonly HeroPassiveSkillVG Hero023Skill001 = new("HE023_skill_1", Hero023, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 3);
    public static readonly HeroPassiveSkillVG Hero023Skill002 = new("HE023_skill_2", Hero023, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 8);
    public static readonly HeroPassiveSkillVG Hero023Skill003 = new("HE023_skill_3", Hero023, HERO_SKILL3_LEVEL, EffectType.TotalDPSTapDamage, 0.004);
    public static readonly HeroPassiveSkillVG Hero023Skill004 = new("HE023_skill_4", Hero023, HERO_SKILL4_LEVEL, EffectType.CriticalDamage, 0.2);
    public static readonly HeroPassiveSkillVG Hero023Skill005 = new("HE023_skill_5", Hero023, HERO_SKILL5_LEVEL, EffectType.TapDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero023Skill006 = new("HE023_skill_6", Hero023, HERO_SKILL6_LEVEL, EffectType.CriticalChance, 0.02);
    public static readonly HeroPassiveSkillVG Hero023Skill007 = new("HE023_skill_7", Hero023, HERO_SKILL7_LEVEL, EffectType.HeroDamage, 100);

    public static readonly HeroPassiveSkillVG Hero024Skill001 = new("HE024_skill_1", Hero024, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 2);
    public static readonly HeroPassiveSkillVG Hero024Skill002 = new("HE024_skill_2", Hero024, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 5);
    /// <summary>
    /// Hero024 starts with three HeroDamage skills in a row, 2, 5 and 12, and adds 90 at level 400.
    /// Hero001 is the only other hero with four skills of this type.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero024Skill003 = new("HE024_skill_3", Hero024, HERO_SKILL3_LEVEL, EffectType.HeroDamage, 12);
    public static readonly HeroPassiveSkillVG Hero024Skill004 = new("HE024_skill_4", Hero024, HERO_SKILL4_LEVEL, EffectType.GoldDropAmount, 0.15);
    public static readonly HeroPassiveSkillVG Hero024Skill005 = new("HE024_skill_5", Hero024, HERO_SKILL5_LEVEL, EffectType.TreasureChestGoldAmount, 0.2);
    public static readonly HeroPassiveSkillVG Hero024Skill006 = new("HE024_skill_6", Hero024, HERO_SKILL6_LEVEL, EffectType.HeroDamage, 90);
    public static readonly HeroPassiveSkillVG Hero024Skill007 = new("HE024_skill_7", Hero024, HERO_SKILL7_LEVEL, EffectType.AllDamage, 0.15);

    public static readonly HeroPassiveSkillVG Hero025Skill001 = new("HE025_skill_1", Hero025, HERO_SKILL1_LEVEL, EffectType.TapDamage, 0.05);
    /// <summary>
    /// Repeats Skill001's type and value at level 25 instead of 10. Hero025 is the only hero with
    /// two TapDamage skills, and a reader that takes just the first match would miss this one.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero025Skill002 = new("HE025_skill_2", Hero025, HERO_SKILL2_LEVEL, EffectType.TapDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero025Skill003 = new("HE025_skill_3", Hero025, HERO_SKILL3_LEVEL, EffectType.TotalDPSTapDamage, 0.004);
    public static readonly HeroPassiveSkillVG Hero025Skill004 = new("HE025_skill_4", Hero025, HERO_SKILL4_LEVEL, EffectType.AllDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero025Skill005 = new("HE025_skill_5", Hero025, HERO_SKILL5_LEVEL, EffectType.GoldDropAmount, 0.15);
    public static readonly HeroPassiveSkillVG Hero025Skill006 = new("HE025_skill_6", Hero025, HERO_SKILL6_LEVEL, EffectType.CriticalChance, 0.02);
    /// <summary>
    /// The highest HeroDamage value in the catalogue, and the only HeroDamage skill of this hero. A
    /// total of Hero025's HeroDamage values is therefore 150, with nothing from the lower levels.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero025Skill007 = new("HE025_skill_7", Hero025, HERO_SKILL7_LEVEL, EffectType.HeroDamage, 150);

    public static readonly HeroPassiveSkillVG Hero026Skill001 = new("HE026_skill_1", Hero026, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 3.5);
    public static readonly HeroPassiveSkillVG Hero026Skill002 = new("HE026_skill_2", Hero026, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 6.5);
    public static readonly HeroPassiveSkillVG Hero026Skill003 = new("HE026_skill_3", Hero026, HERO_SKILL3_LEVEL, EffectType.TotalDPSTapDamage, 0.004);
    public static readonly HeroPassiveSkillVG Hero026Skill004 = new("HE026_skill_4", Hero026, HERO_SKILL4_LEVEL, EffectType.BossDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero026Skill005 = new("HE026_skill_5", Hero026, HERO_SKILL5_LEVEL, EffectType.AllDamage, 0.1);
    /// <summary>
    /// Equal to Skill004 in type and value, but unlocked at level 400 instead of 100. Both stay in
    /// the BossDamage list and add up to 0.1, the value that Hero027Skill004 has alone.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero026Skill006 = new("HE026_skill_6", Hero026, HERO_SKILL6_LEVEL, EffectType.BossDamage, 0.05);
    public static readonly HeroPassiveSkillVG Hero026Skill007 = new("HE026_skill_7", Hero026, HERO_SKILL7_LEVEL, EffectType.GoldDropAmount, 0.12);

    public static readonly HeroPassiveSkillVG Hero027Skill001 = new("HE027_skill_1", Hero027, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 3);
    public static readonly HeroPassiveSkillVG Hero027Skill002 = new("HE027_skill_2", Hero027, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 7);
    public static readonly HeroPassiveSkillVG Hero027Skill003 = new("HE027_skill_3", Hero027, HERO_SKILL3_LEVEL, EffectType.AllDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero027Skill004 = new("HE027_skill_4", Hero027, HERO_SKILL4_LEVEL, EffectType.BossDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero027Skill005 = new("HE027_skill_5", Hero027, HERO_SKILL5_LEVEL, EffectType.CriticalChance, 0.02);
    public static readonly HeroPassiveSkillVG Hero027Skill006 = new("HE027_skill_6", Hero027, HERO_SKILL6_LEVEL, EffectType.CriticalDamage, 0.3);
    public static readonly HeroPassiveSkillVG Hero027Skill007 = new("HE027_skill_7", Hero027, HERO_SKILL7_LEVEL, EffectType.TreasureChestGoldAmount, 0.2);

    public static readonly HeroPassiveSkillVG Hero028Skill001 = new("HE028_skill_1", Hero028, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 3.5);
    public static readonly HeroPassiveSkillVG Hero028Skill002 = new("HE028_skill_2", Hero028, HERO_SKILL2_LEVEL, EffectType.AllDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero028Skill003 = new("HE028_skill_3", Hero028, HERO_SKILL3_LEVEL, EffectType.HeroDamage, 4);
    public static readonly HeroPassiveSkillVG Hero028Skill004 = new("HE028_skill_4", Hero028, HERO_SKILL4_LEVEL, EffectType.HeroDamage, 6);
    public static readonly HeroPassiveSkillVG Hero028Skill005 = new("HE028_skill_5", Hero028, HERO_SKILL5_LEVEL, EffectType.CriticalDamage, 0.2);
    /// <summary>
    /// The highest CriticalChance value; the nine other skills of this type have 0.01 or 0.02.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero028Skill006 = new("HE028_skill_6", Hero028, HERO_SKILL6_LEVEL, EffectType.CriticalChance, 0.03);
    public static readonly HeroPassiveSkillVG Hero028Skill007 = new("HE028_skill_7", Hero028, HERO_SKILL7_LEVEL, EffectType.AllDamage, 0.15);

    /// <summary>
    /// 3.3 has no exact double, unlike the 3 and 3.5 of the neighbouring heroes. Sums that include
    /// it can differ from the decimal result in the last digits, so compare them with a tolerance.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero029Skill001 = new("HE029_skill_1", Hero029, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 3.3);
    public static readonly HeroPassiveSkillVG Hero029Skill002 = new("HE029_skill_2", Hero029, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 5.5);
    public static readonly HeroPassiveSkillVG Hero029Skill003 = new("HE029_skill_3", Hero029, HERO_SKILL3_LEVEL, EffectType.GoldDropAmount, 0.1);
    public static readonly HeroPassiveSkillVG Hero029Skill004 = new("HE029_skill_4", Hero029, HERO_SKILL4_LEVEL, EffectType.TapDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero029Skill005 = new("HE029_skill_5", Hero029, HERO_SKILL5_LEVEL, EffectType.GoldDropAmount, 0.2);
    public static readonly HeroPassiveSkillVG Hero029Skill006 = new("HE029_skill_6", Hero029, HERO_SKILL6_LEVEL, EffectType.AllDamage, 0.1);
    /// <summary>
    /// The third GoldDropAmount skill of Hero029, after 0.1 at level 50 and 0.2 at level 200.
    /// Together they come to 0.6, the value that Hero030Skill004 gives in one step.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero029Skill007 = new("HE029_skill_7", Hero029, HERO_SKILL7_LEVEL, EffectType.GoldDropAmount, 0.3);

    /// <summary>
    /// Hero030 is the only hero without a HeroDamage skill. A search of its list for that type
    /// finds nothing, so code that looks for a hero's own HeroDamage skills must cope with an empty
    /// result.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero030Skill001 = new("HE030_skill_1", Hero030, HERO_SKILL1_LEVEL, EffectType.CriticalDamage, 0.4);
    public static readonly HeroPassiveSkillVG Hero030Skill002 = new("HE030_skill_2", Hero030, HERO_SKILL2_LEVEL, EffectType.TapDamage, 0.2);
    public static readonly HeroPassiveSkillVG Hero030Skill003 = new("HE030_skill_3", Hero030, HERO_SKILL3_LEVEL, EffectType.TotalDPSTapDamage, 0.01);
    public static readonly HeroPassiveSkillVG Hero030Skill004 = new("HE030_skill_4", Hero030, HERO_SKILL4_LEVEL, EffectType.GoldDropAmount, 0.6);
    public static readonly HeroPassiveSkillVG Hero030Skill005 = new("HE030_skill_5", Hero030, HERO_SKILL5_LEVEL, EffectType.AllDamage, 0.2);
    public static readonly HeroPassiveSkillVG Hero030Skill006 = new("HE030_skill_6", Hero030, HERO_SKILL6_LEVEL, EffectType.AllDamage, 0.3);
    public static readonly HeroPassiveSkillVG Hero030Skill007 = new("HE030_skill_7", Hero030, HERO_SKILL7_LEVEL, EffectType.AllDamage, 0.4);

    public static readonly HeroPassiveSkillVG Hero031Skill001 = new("HE031_skill_1", Hero031, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 9);
    public static readonly HeroPassiveSkillVG Hero031Skill002 = new("HE031_skill_2", Hero031, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 20);
    public static readonly HeroPassiveSkillVG Hero031Skill003 = new("HE031_skill_3", Hero031, HERO_SKILL3_LEVEL, EffectType.CriticalChance, 0.01);
    /// <summary>
    /// Hero031Skill004 and Hero032Skill004 share the highest TapDamage value, 0.6, at the same
    /// level. The next highest is 0.2, on Hero030Skill002 and Hero033Skill002.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero031Skill004 = new("HE031_skill_4", Hero031, HERO_SKILL4_LEVEL, EffectType.TapDamage, 0.6);
    public static readonly HeroPassiveSkillVG Hero031Skill005 = new("HE031_skill_5", Hero031, HERO_SKILL5_LEVEL, EffectType.TreasureChestGoldAmount, 0.25);
    public static readonly HeroPassiveSkillVG Hero031Skill006 = new("HE031_skill_6", Hero031, HERO_SKILL6_LEVEL, EffectType.AllDamage, 0.1);
    public static readonly HeroPassiveSkillVG Hero031Skill007 = new("HE031_skill_7", Hero031, HERO_SKILL7_LEVEL, EffectType.GoldDropAmount, 0.15);

    public static readonly HeroPassiveSkillVG Hero032Skill001 = new("HE032_skill_1", Hero032, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 0.4);
    public static readonly HeroPassiveSkillVG Hero032Skill002 = new("HE032_skill_2", Hero032, HERO_SKILL2_LEVEL, EffectType.HeroDamage, 0.2);
    public static readonly HeroPassiveSkillVG Hero032Skill003 = new("HE032_skill_3", Hero032, HERO_SKILL3_LEVEL, EffectType.GoldDropAmount, 0.25);
    public static readonly HeroPassiveSkillVG Hero032Skill004 = new("HE032_skill_4", Hero032, HERO_SKILL4_LEVEL, EffectType.TapDamage, 0.6);
    public static readonly HeroPassiveSkillVG Hero032Skill005 = new("HE032_skill_5", Hero032, HERO_SKILL5_LEVEL, EffectType.CriticalChance, 0.02);
    public static readonly HeroPassiveSkillVG Hero032Skill006 = new("HE032_skill_6", Hero032, HERO_SKILL6_LEVEL, EffectType.AllDamage, 0.3);
    /// <summary>
    /// The only BossDamage skill at level 800. It ties with Hero027Skill004 for the highest value
    /// of this type.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero032Skill007 = new("HE032_skill_7", Hero032, HERO_SKILL7_LEVEL, EffectType.BossDamage, 0.1);

    /// <summary>
    /// The highest HeroDamage value on a first skill, and the only HeroDamage skill of Hero033.
    /// Skills 2, 3, 5, 6 and 7 repeat Hero030's types and values; apart from this one the two
    /// heroes differ only in skill 4, where GoldDropAmount is 0.25 instead of 0.6.
    /// </summary>
    public static readonly HeroPassiveSkillVG Hero033Skill001 = new("HE033_skill_1", Hero033, HERO_SKILL1_LEVEL, EffectType.HeroDamage, 20);
    public static readonly HeroPassiveSkillVG Hero033Skill002 = new("HE033_skill_2", Hero033, HERO_SKILL2_LEVEL, EffectType.TapDamage, 0.2);
    public static readonly HeroPassiveSkillVG Hero033Skill003 = new("HE033_skill_3", Hero033, HERO_SKILL3_LEVEL, EffectType.TotalDPSTapDamage, 0.01);
    public static readonly HeroPassiveSkillVG Hero033Skill004 = new("HE033_skill_4", Hero033, HERO_SKILL4_LEVEL, EffectType.GoldDropAmount, 0.25);
    public static readonly HeroPassiveSkillVG Hero033Skill005 = new("HE033_skill_5", Hero033, HERO_SKILL5_LEVEL, EffectType.AllDamage, 0.2);
    public static readonly HeroPassiveSkillVG Hero033Skill006 = new("HE033_skill_6", Hero033, HERO_SKILL6_LEVEL, EffectType.AllDamage, 0.3);
    public static readonly HeroPassiveSkillVG Hero033Skill007 = new("HE033_skill_7", Hero033, HERO_SKILL7_LEVEL, EffectType.AllDamage, 0.4);

    /// <summary>
    /// Holds 33 rows of seven, so hero h and skill s stand at index (h - 1) * 7 + (s - 1);
    /// Hero012Skill004, for example, is at 11 * 7 + 3 = 80. The rows are typed by hand: a skill
    /// field left out here would exist but be absent from both lookups, and one listed twice would
    /// appear twice in each. The list must stay below the skill fields, since it copies their
    /// references when it is initialised.
    /// </summary>
    public static readonly List<HeroPassiveSkillVG> HeroSkills = new()
    {
        Hero001Skill001, Hero001Skill002, Hero001Skill003, Hero001Skill004, Hero001Skill005, Hero001Skill006, Hero001Skill007,
        Hero002Skill001, Hero002Skill002, Hero002Skill003, Hero002Skill004, Hero002Skill005, Hero002Skill006, Hero002Skill007,
        Hero003Skill001, Hero003Skill002, Hero003Skill003, Hero003Skill004, Hero003Skill005, Hero003Skill006, Hero003Skill007,
        Hero004Skill001, Hero004Skill002, Hero004Skill003, Hero004Skill004, Hero004Skill005, Hero004Skill006, Hero004Skill007,
        Hero005Skill001, Hero005Skill002, Hero005Skill003, Hero005Skill004, Hero005Skill005, Hero005Skill006, Hero005Skill007,
        Hero006Skill001, Hero006Skill002, Hero006Skill003, Hero006Skill004, Hero006Skill005, Hero006Skill006, Hero006Skill007,
        Hero007Skill001, Hero007Skill002, Hero007Skill003, Hero007Skill004, Hero007Skill005, Hero007Skill006, Hero007Skill007,
        Hero008Skill001, Hero008Skill002, Hero008Skill003, Hero008Skill004, Hero008Skill005, Hero008Skill006, Hero008Skill007,
        Hero009Skill001, Hero009Skill002, Hero009Skill003, Hero009Skill004, Hero009Skill005, Hero009Skill006, Hero009Skill007,
        Hero010Skill001, Hero010Skill002, Hero010Skill003, Hero010Skill004, Hero010Skill005, Hero010Skill006, Hero010Skill007,
        Hero011Skill001, Hero011Skill002, Hero011Skill003, Hero011Skill004, Hero011Skill005, Hero011Skill006, Hero011Skill007,
        Hero012Skill001, Hero012Skill002, Hero012Skill003, Hero012Skill004, Hero012Skill005, Hero012Skill006, Hero012Skill007,
        Hero013Skill001, Hero013Skill002, Hero013Skill003, Hero013Skill004, Hero013Skill005, Hero013Skill006, Hero013Skill007,
        Hero014Skill001, Hero014Skill002, Hero014Skill003, Hero014Skill004, Hero014Skill005, Hero014Skill006, Hero014Skill007,
        Hero015Skill001, Hero015Skill002, Hero015Skill003, Hero015Skill004, Hero015Skill005, Hero015Skill006, Hero015Skill007,
        Hero016Skill001, Hero016Skill002, Hero016Skill003, Hero016Skill004, Hero016Skill005, Hero016Skill006, Hero016Skill007,
        Hero017Skill001, Hero017Skill002, Hero017Skill003, Hero017Skill004, Hero017Skill005, Hero017Skill006, Hero017Skill007,
        Hero018Skill001, Hero018Skill002, Hero018Skill003, Hero018Skill004, Hero018Skill005, Hero018Skill006, Hero018Skill007,
        Hero019Skill001, Hero019Skill002, Hero019Skill003, Hero019Skill004, Hero019Skill005, Hero019Skill006, Hero019Skill007,
        Hero020Skill001, Hero020Skill002, Hero020Skill003, Hero020Skill004, Hero020Skill005, Hero020Skill006, Hero020Skill007,
        Hero021Skill001, Hero021Skill002, Hero021Skill003, Hero021Skill004, Hero021Skill005, Hero021Skill006, Hero021Skill007,
        Hero022Skill001, Hero022Skill002, Hero022Skill003, Hero022Skill004, Hero022Skill005, Hero022Skill006, Hero022Skill007,
        Hero023Skill001, Hero023Skill002, Hero023Skill003, Hero023Skill004, Hero023Skill005, Hero023Skill006, Hero023Skill007,
        Hero024Skill001, Hero024Skill002, Hero024Skill003, Hero024Skill004, Hero024Skill005, Hero024Skill006, Hero024Skill007,
        Hero025Skill001, Hero025Skill002, Hero025Skill003, Hero025Skill004, Hero025Skill005, Hero025Skill006, Hero025Skill007,
        Hero026Skill001, Hero026Skill002, Hero026Skill003, Hero026Skill004, Hero026Skill005, Hero026Skill006, Hero026Skill007,
        Hero027Skill001, Hero027Skill002, Hero027Skill003, Hero027Skill004, Hero027Skill005, Hero027Skill006, Hero027Skill007,
        Hero028Skill001, Hero028Skill002, Hero028Skill003, Hero028Skill004, Hero028Skill005, Hero028Skill006, Hero028Skill007,
        Hero029Skill001, Hero029Skill002, Hero029Skill003, Hero029Skill004, Hero029Skill005, Hero029Skill006, Hero029Skill007,
        Hero030Skill001, Hero030Skill002, Hero030Skill003, Hero030Skill004, Hero030Skill005, Hero030Skill006, Hero030Skill007,
        Hero031Skill001, Hero031Skill002, Hero031Skill003, Hero031Skill004, Hero031Skill005, Hero031Skill006, Hero031Skill007,
        Hero032Skill001, Hero032Skill002, Hero032Skill003, Hero032Skill004, Hero032Skill005, Hero032Skill006, Hero032Skill007,
        Hero033Skill001, Hero033Skill002, Hero033Skill003, Hero033Skill004, Hero033Skill005, Hero033Skill006, Hero033Skill007,
    };

    /// <summary>
    /// Maps an item id such as "HE001" to that hero's seven skills, in the order of their unlock
    /// levels, so index 0 is the level 10 skill and index 6 the level 800 one. An unknown id makes
    /// the indexer throw KeyNotFoundException. The field is readonly, but the lists inside can
    /// still be changed and are shared by every reader, so treat them as fixed.
    /// </summary>
    public static readonly Dictionary<string, List<HeroPassiveSkillVG>> HeroSkillsByHeroId = new();

    /// <summary>
    /// Groups the skills of all heroes by effect, for readers that need every source of one effect.
    /// It has nine keys, and the sizes differ widely: 75 skills for HeroDamage, 42 for AllDamage,
    /// 10 for CriticalChance. An EffectType that no skill uses has no key, not an empty list, so
    /// use TryGetValue where the type may be one of those. Inside a list the skills follow hero
    /// order, then unlock level; Dictionary promises no order for the keys.
    /// </summary>
    public static readonly Dictionary<EffectType, List<HeroPassiveSkillVG>> HeroSkillsByEffectType = new();

    /// <summary>
    /// Runs once, on the first use of a static field of this class. If anything in it throws, for
    /// example because a skill in the list is null, that use and each later one fail with
    /// TypeInitializationException and the catalogue stays unusable until the process restarts.
    /// </summary>
    static HeroAssets()
    {
        // Runs after every field initialiser above, so both maps follow HeroSkills order.
        foreach (var skill in HeroSkills)
        {
            // Taken from the hero object and not cut out of the skill's own id, so the grouping
            // depends on the hero given to the skill. A skill given the wrong hero would land in
            // that hero's list whatever its id says.
            var heroId = skill.Character.ItemId;
            // Creates a hero's list at the first of its skills and reuses it for the other six.
            // One TryGetValue both tests for the key and fetches the list; when the key is
            // missing, byHero is null until it is assigned below.
            if (!HeroSkillsByHeroId.TryGetValue(heroId, out var byHero))
            {
                byHero = new List<HeroPassiveSkillVG>();
                // The dictionary stores a reference to the list, so it can be added while still
                // empty; the skill added afterwards is visible through the dictionary too.
                HeroSkillsByHeroId.Add(heroId, byHero);
            }
            // Stands outside the if, so the skill that caused the list to be created is added as
            // well. Inside it, each hero would keep only its first skill.
            byHero.Add(skill);

            // Same steps for the effect type, on the same skill object. Hero001Skill003, for
            // example, becomes the third skill under "HE001" and the first under AllDamage,
            // because the two skills before it are HeroDamage.
            if (!HeroSkillsByEffectType.TryGetValue(skill.EffectType, out var byType))
            {
                byType = new List<HeroPassiveSkillVG>();
                // Add cannot meet a repeated key here, because TryGetValue has just reported the
                // type as missing.
                HeroSkillsByEffectType.Add(skill.EffectType, byType);
            }
            // Appending keeps HeroSkills order within the type: the CriticalChance list starts
            // with Hero003Skill006, Hero011Skill006 and Hero015Skill004, although the last of
            // these has the lowest unlock level.
            byType.Add(skill);
        }
    }
}
