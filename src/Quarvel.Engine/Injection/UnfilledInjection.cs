namespace Quarvel.Engine.Injection;

/// <summary>An optional injection that found nothing bound: what it asked for, under which id, and who asked.</summary>
public sealed record UnfilledInjection(Type Type, int? Id, string Member, Type Asker)
{
    public override string ToString() =>
        $"{Asker.Name}.{Member} asks for {Type.Name}{(Id is { } id ? $" under id {id}" : "")}";
}
