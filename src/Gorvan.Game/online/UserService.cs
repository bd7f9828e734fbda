namespace Brisel.VYX;

/// <summary>A service handed to constructors and injection methods; it has no operations.</summary>
public interface IUserService
{
}

public sealed class UserService : IUserService
{
}
