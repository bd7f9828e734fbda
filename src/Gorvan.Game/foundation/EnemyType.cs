/*
 * Tells the kinds of enemy apart by fixed, explicit numbers.
 */
namespace Brisel.VYX;

public enum EnemyType
{
    Normal = 0,
    MiniBoss = 1,
    BigBoss = 2,
    TreasureChest = 3,
}
