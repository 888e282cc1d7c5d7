namespace Talvo.Game;

/// <summary>Reaches one of the class-wide ints.</summary>
public delegate ref int int_field();

/// <summary>A class-wide int and the key that it is stored under.</summary>
public sealed record stored_int(string key, int_field field)
{
    public void load() => field() = play_component.store.GetInt(key);

    public void save() => play_component.store.SetInt(key, field());
}
