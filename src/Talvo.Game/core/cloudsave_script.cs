namespace Talvo.Game;

/// <summary>Copies the player's progress to and from the one cloud saved game.</summary>
public sealed class cloudsave_script : play_component
{
    public const string saved_game_name = "Talvo";

    const double restart_delay = 1;

    // So the version played longest, which wins a conflict, is the one committed most often.
    static readonly TimeSpan time_per_commit = TimeSpan.FromMinutes(1);

    public Image bg_all_black => game_manager.bg_all_black_obj;
    public Image bg_all_black_Image => bg_all_black;

    static IGameServices services => Runtime.Current.Services;

    /// <summary>The game as it is now.</summary>
    public static SaveData capture()
    {
        var data = new SaveData();
        foreach (var member in cloud_member.all)
            data.values[member.name] = member.read();
        // As in the full save: the key dungeon borrows the sub-stage, and an unfinished event may have sent a companion away.
        if (player_act.remember_sub_stage_bool)
            data.values["stage_sub_num"] = player_act.remember_sub_stage;
        for (var n = 1; n <= 5 && event_script.event_runs; n++)
            data.values[$"friend_{n}_get_bool"] = store.GetInt($"FRIEND_{n}_GET_BOOL");
        return data;
    }

    /// <summary>Checks a whole record, and gives the acts that put it into the game.</summary>
    /// <exception cref="InvalidDataException">No finished prologue can have led to it.</exception>
    public static Action[] check(SaveData data) =>
        [.. cloud_member.all.Select(member => member.check(data.values[member.name]) ?? throw new InvalidDataException($"{member.name} has an impossible value."))];

    public void cloud_save()
    {
        if (game_manager.intro_chk != game_manager.prologue_done)
        {
            notice_script.show("services/save_in_prologue");
            return;
        }
        var bytes = SaveData.ToBytes(capture());
        var description = Texts.Get("services/saved_at", Time.UtcNow.ToLocalTime());
        services.Open(saved_game_name, game =>
        {
            if (game is null)
                save_ended(false);
            else
                services.Commit(game with { PlayedTime = game.PlayedTime + time_per_commit, Description = description, Data = bytes }, save_ended);
        });
    }

    /// <summary>The game waits behind the black cover; it restarts as the loaded game, or goes on as it was.</summary>
    public void cloud_load()
    {
        if (scene.Frozen)
            return;
        var scale_before = Time.Scale;
        (bg_all_black.Active, bg_all_black.Alpha, scene.Frozen, Time.Scale) = (true, 1, true, 1);
        services.Open(saved_game_name, game =>
        {
            scene.Frozen = false;
            if (try_load(game) is not { } failure)
                return;
            (bg_all_black.Active, bg_all_black.Alpha, Time.Scale) = (false, 0, scale_before);
            option_script.cloud_load_pop_obj.Active = false;
            notice_script.show(failure);
        });
    }

    public void show_save_ui() => service_screens.saved_games_show();

    public void cloud_state_show() => show_save_ui();

    static void save_ended(bool committed)
    {
        if (committed)
            option_script.cloud_saved_show();
        else
            notice_script.show("services/save_failed");
    }

    /// <summary>Gives the text key of what went wrong, if anything did; nothing has changed then.</summary>
    static string? try_load(CloudGame? game)
    {
        if (game is null)
            return services.SignedIn ? "services/load_failed" : "services/load_signed_out";
        if (game.Data.Length == 0)
            return "services/load_nothing";
        Action[] assignments;
        try
        {
            assignments = check(SaveData.FromBytes(game.Data));
        }
        catch (InvalidDataException damage)
        {
            Runtime.Current.Host.Log("Failed to read binary data: " + damage.Message);
            return "services/load_damaged";
        }
        Array.ForEach(assignments, assign => assign());
        game_manager.loaded_game_store();
        game_manager.restart(restart_delay);
        return null;
    }
}
