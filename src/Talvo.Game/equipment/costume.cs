namespace Talvo.Game;

/// <summary>One of the hero's costumes and what it adds: percentages, and seconds of fever.</summary>
public sealed record costume(
    string skin, int attack = 0, int hp = 0, int defense = 0, int gold = 0, int iron = 0, int exp = 0,
    int cri_rate = 0, int cri_damage = 0, int fever = 0, int heal = 0, int thunder = 0)
{
    /// <summary>By number. Costume 0 is always owned; 1 to 20 are stored as the letters a to t.</summary>
    public static readonly costume[] all =
    [
        new("mdefault"),
        new("guard", hp: 50),
        new("soldier", attack: 70),
        new("viking", attack: 40, hp: 40),
        new("suit", gold: 100, iron: 50),
        new("duncan", attack: 100, defense: 10),
        new("leather", hp: 100, defense: 10),
        new("devil", attack: 100, cri_damage: 100),
        new("berserk", attack: 70, fever: 1),
        new("assassin", cri_rate: 20, cri_damage: 200),
        new("deathknight", attack: 70, cri_damage: 200),
        new("rabbit", exp: 50),
        new("magician", heal: 20, thunder: 200),
        new("reddragon", attack: 80, hp: 80),
        new("parrot", attack: 50, gold: 100),
        new("engineer", gold: 50, iron: 100),
        new("royal", hp: 70, exp: 20),
        new("valkyrie", attack: 100, thunder: 100),
        new("paladin", hp: 100, heal: 10),
        new("gladiator", attack: 70, cri_rate: 20),
        new("golden", attack: 500, defense: 10, cri_rate: 20),
    ];

    /// <summary>What the champion of the prologue wears.</summary>
    public static costume champion => all[2];

    public static costume worn => all.ElementAtOrDefault(game_manager.armor_now_num) ?? all[0];

    public string icon => $"hero/{skin}/icon";
}
