namespace Talvo.Game;

// The five companions: who stands where, and the rhythm of their strikes.
public sealed partial class player_act
{
    /// <summary>The waits before each strike, in seconds, and what a haste point takes off every one of them.</summary>
    sealed record strike_rhythm(float haste, params float[] waits);

    static readonly family<strike_rhythm> friend_rhythms = new(1,
    [
        new(0.005f, 1.25f, 1.25f),
        new(0.0033f, 1.1f, 1.1f, 1.1f),
        new(0.0033f, 1.1f, 1f, 1f),
        new(0.0033f, 1.2f, 1.1f, 1.1f),
        new(0.0033f, 1.2f, 1.2f, 1.2f),
    ]);

    const int robin = 1, elisha = 2, duncan = 3, aron = 4, kundu = 5;

    // From this far behind the hero, Aron attacks at range.
    const int aron_range = 200;

    /// <summary>How many companions have joined.</summary>
    public static int friend_total;

    /// <summary>How far behind the hero each companion follows.</summary>
    public readonly int[] friend_x_pos = new int[6];

    /// <summary>The companion's attack sequence is running.</summary>
    public readonly bool[] friend_activate_bool = new bool[6];

    /// <summary>The companion has wound up a strike.</summary>
    public readonly bool[] f_act_bool = new bool[6];

    // Where everybody stood before posing for the hero's sheet.
    readonly float[] friend_x_pos_chk = new float[6];
    readonly float[] pet_x_pos_chk = new float[5];
    readonly float[] pet_y_pos_chk = new float[5];

    static readonly family<Vector2> pet_sheet_places = new(1, [new(-100, 150), new(100, 150), new(-250, 200), new(250, 200)]);

    /// <summary>Whether a companion, a pet or the summon may strike now.</summary>
    static bool party_may_strike =>
        monster_script.monster_hp > 0 && battle_ui_script.hp_player_now > 0 && Time.Scale == 1 && battle_ready == 1 && game_manager.command_start;

    /// <summary>Between waves and stages the party keeps its rhythm but holds its blows.</summary>
    bool party_holds_back => player_go_right_bool || event_chk_bool;

    static bool has_joined(int n) => game_manager.friend_get_bool[n] == 1;

    public void friend_show_chk()
    {
        pet_show_chk();
        var friend = scene.cast.friend;
        friend_total = 0;
        for (var n = friend.first; n <= friend.last; n++)
        {
            friend[n].Active = has_joined(n);
            friend_total += game_manager.friend_get_bool[n];
        }

        friend_x_pos[robin] = has_joined(robin) && friend_total > 1 ? 250 : 180;
        friend_x_pos[elisha] = 120;
        friend_x_pos[duncan] = has_joined(duncan) && (has_joined(robin) || has_joined(aron)) ? 120 : 180;
        friend_x_pos[aron] = !has_joined(aron) ? 180 : has_joined(duncan) ? 250 : has_joined(robin) ? 130 : 180;
        friend_x_pos[kundu] = 140;

        if (game_manager.friend_up_bool[robin] == 1)
            friend[robin].Skeleton.Dress("man_new");
        if (game_manager.friend_up_bool[elisha] == 1)
            friend[elisha].Skeleton.Dress("girl_new");

        // He stays where he fell, though he has left the party.
        if (friend[duncan].AnimationName == "duncan_die")
            friend[duncan].Active = true;
    }

    /// <summary>Starts the attack sequences of the companions who have joined, and the dragon's.</summary>
    public void party_attack_start()
    {
        for (var n = robin; n <= kundu; n++)
            if (has_joined(n))
                friend_attack_corou(n);
        if (game_manager.pet_level[dragon_pet] == 1)
            pet_dragon_attack_corou();
    }

    public void friend_attack_corou(int n)
    {
        if (!friend_activate_bool[n])
            Run(steps());

        IEnumerable<Wait> steps()
        {
            friend_activate_bool[n] = true;
            var (haste, waits) = friend_rhythms[n];
            for (var beat = 0; beat > 0 || has_joined(n); beat = (beat + 1) % waits.Length)
            {
                yield return waits[beat] - 2 * game_manager.artifact_level[24] * haste - 2 * game_manager.artifact_level[22] * haste;
                if (battle_ready != 1)
                    break;
                if (party_holds_back)
                    continue;
                // The party strikes on while the hero stands, and its beats come well within the host's hold.
                effect_script.blows_hold();
                if (beat == waits.Length - 1)
                    friend_effect_show(n);
            }
            friend_activate_bool[n] = false;
        }
    }

    /// <summary>
    /// What only the strikes of the companions who have joined show, in the skins that they wear: the weapon that each swings and
    /// what he throws or sends with it, a handful of small drawings that none of them holds as he stands.
    /// </summary>
    public static IEnumerable<Sprite> party_strike_sprites()
    {
        for (var n = robin; n <= kundu; n++)
        {
            if (!has_joined(n))
                continue;
            var skeleton = scene.cast.friend[n].Skeleton;
            foreach (var attack in new[] { attack_of(n, at_range: false), attack_of(n, at_range: true) }.Distinct())
                foreach (var sprite in skeleton.Rig.SpritesShownBy(shared_cast.friend_prefix[n] + attack, skeleton.SkinName))
                    yield return sprite;
        }
    }

    /// <summary>
    /// Every drawing of the companions who have joined and of the pets that follow, as they are dressed, and what their run and
    /// stand put in their slots besides, for the size at which the road shows them while the camera rests: as the party arrives
    /// they run, stand and blink in drawings that the village, which shows them smaller, may not have shown for long or at all.
    /// </summary>
    public IEnumerable<(Sprite sprite, float detail)> party_figures_ahead()
    {
        for (var n = robin; n <= kundu; n++)
            if (has_joined(n))
                foreach (var sprite in sprites_of(scene.cast.friend[n], n == kundu ? kundu_scale : friend_scale_direct_right, shared_cast.friend_prefix[n] + "run", shared_cast.friend_prefix[n] + "idle"))
                    yield return sprite;
        for (var n = scene.cast.pet.first; n <= scene.cast.pet.last; n++)
            if (game_manager.pet_level[n] == 1)
                foreach (var sprite in sprites_of(scene.cast.pet[n], pet_scale, "idle"))
                    yield return sprite;

        static IEnumerable<(Sprite, float)> sprites_of(Figure figure, float scale, params string[] moves)
        {
            var (rig, skin) = (figure.Skeleton.Rig, figure.Skeleton.SkinName);
            return figure.Sprites.Union(moves.SelectMany(move => rig.SpritesShownBy(move, skin))).Select(sprite => (sprite, resting_zoom * scale / rig.Unit));
        }
    }

    /// <summary>The strike that a companion plays: Kundu's is his second, and Aron has one of his own at range.</summary>
    static string attack_of(int n, bool at_range) => n == kundu ? "attack_2" : n == aron && at_range ? "s_attack" : "attack";

    public void friend_effect_show(int n)
    {
        var prefix = shared_cast.friend_prefix[n];
        if (party_may_strike)
        {
            act_once(scene.cast.friend[n], prefix + attack_of(n, at_range: friend_x_pos[aron] < aron_range), prefix + "idle");
            f_act_bool[n] = true;
        }
        after(0.5, () => party_strike_land(ref f_act_bool[n], () => damage_num_script.damage_num_friend(n)));
    }

    /// <summary>The party's first moments in the scene; the stagger keeps the idle loops out of step.</summary>
    public void friend_idle_delay()
    {
        Run(steps());

        IEnumerable<Wait> steps()
        {
            yield return 0.05;
            if (game_manager.intro_chk != 0)
                house_music.Volume = 1;
            else
            {
                intro_start();
                home_ui_script.bg_obj.X = -880;
            }
            idle(robin);
            yield return 0.1;
            idle(elisha);
            idle(duncan);
            yield return 0.1;
            idle(aron);
            idle(kundu);
        }

        static void idle(int n) => scene.cast.friend[n].Play(shared_cast.friend_prefix[n] + "idle");
    }

    /// <summary>Poses the party around the hero for his sheet.</summary>
    public void state_friend_pos_up()
    {
        var (hero, friend, pet) = (scene.cast.hero, scene.cast.friend, scene.cast.pet);
        for (var n = friend.first; n <= friend.last; n++)
        {
            friend_x_pos_chk[n] = friend[n].X;
            var on_right = n == kundu || (n != robin && has_joined(n) && (has_joined(robin) || (n == aron && has_joined(duncan))));
            friend[n].MoveTo(hero.X + (on_right ? 200 : -200), hero.Y, hero.Z + 0.01f);
        }
        for (var n = pet.first; n <= pet.last; n++)
        {
            (pet_x_pos_chk[n], pet_y_pos_chk[n]) = (pet[n].X, pet[n].Y);
            pet[n].MoveTo(hero.X + pet_sheet_places[n].X, hero.Y + pet_sheet_places[n].Y, hero.Z - 0.01f);
        }
    }

    public void state_friend_pos_down()
    {
        var (hero, friend, pet) = (scene.cast.hero, scene.cast.friend, scene.cast.pet);
        for (var n = friend.first; n <= friend.last; n++)
            friend[n].MoveTo(friend_x_pos_chk[n], hero.Y, hero.Z + 0.01f);
        for (var n = pet.first; n <= pet.last; n++)
            pet[n].MoveTo(pet_x_pos_chk[n], pet_y_pos_chk[n], hero.Z + 0.01f);
    }

    /// <summary>Delivers a blow that was wound up, if the fight still allows it.</summary>
    void party_strike_land(ref bool wound_up, Action deal_damage)
    {
        if (!party_may_strike || !wound_up)
            return;
        wound_up = false;
        effect_script.FX_hit();
        monster_script.monster_damage();
        sound_script.player_hit_play();
        deal_damage();
        monster_kill_chk();
    }

    static void act_once(Figure figure, string animation, string then = "idle")
    {
        figure.Play(animation, loop: false);
        figure.Queue(then);
    }
}
