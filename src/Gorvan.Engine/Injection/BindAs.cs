namespace Gorvan.Engine.Injection;

/// <summary>Which types a single binding can be resolved as.</summary>
[Flags]
public enum BindAs
{
    Self = 1,
    Interfaces = 2,
    SelfAndInterfaces = Self | Interfaces,
}
