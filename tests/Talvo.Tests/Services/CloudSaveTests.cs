/*
 * Tests the cloud save from the record's bytes up to a whole game that saves and loads. Start
 * boots a game past the prologue with its cloud folder in a temporary directory, which is what the
 * games of one test share; Load then brings the saved game back. Game state is static, so capture
 * reads whichever game is running, and one game is disposed before the next starts. The damage
 * test feeds broken records first to the decoder alone and then, for a sample, to a running game.
 */
using System.Formats.Nrbf;
using Talvo.Dev;
using Talvo.Game;

#pragma warning disable SYSLIB5005

namespace Talvo.Tests;

public sealed class CloudSaveTests : IDisposable
{
    readonly string cloud = Directory.CreateTempSubdirectory("talvo-cloud-").FullName;

    public void Dispose() => Directory.Delete(cloud, recursive: true);

    [Fact]
    public void The_record_is_an_nrbf_stream_with_its_members_in_order()
    {
        var data = new SaveData();
        // Two members get the same string object, so the round trip at the end also covers a value
        // that the stream may hold once and refer to twice.
        data.values["gold_total"] = data.values["iron_total"] = "12";
        var bytes = SaveData.ToBytes(data);

        var names = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes)).MemberNames.ToArray();
        Assert.Equal(185, names.Length);
        // The places count from 1, so 185 is the last member.
        Assert.Equal(
            ["monster_kill_count", "sword_0_level", "artifact_27_level", "summon_oger_lv", "summon_oger_king_lv", "summon_skeleton_lv", "summon_ent_lv", "artifact_mammon", "dark_save_string"],
            new[] { 13, 38, 115, 149, 150, 151, 162, 175, 185 }.Select(place => names[place - 1]));
        Assert.Equal(data.values, SaveData.FromBytes(bytes).values);
    }

    [Fact]
    public void A_game_saved_in_one_data_folder_loads_in_another()
    {
        SaveData saved;
        using (var first = Start())
        {
            // Taken before the changes, to prove afterwards that they took hold. The loop offers
            // each member four candidates and applies the first for which check returns an action:
            // at place 6 they are 7, 3, 1 and the text "6".
            var rich = cloudsave_script.capture();
            // Values that differ from member to member, as far as each allows.
            foreach (var (place, member) in cloud_member.all.Index())
                new object[] { place + 1, place % 4 + 1, 1, $"{place}" }.Select(member.check).FirstOrDefault(assign => assign is not null)?.Invoke();
            (text_script.language_string, treasure_script.treasure_save_string, dark_shop_script.dark_item_get_string) = ("KOREA", "ab", "d");
            (game_manager.summon_now_string, game_manager.summon_save_string, game_manager.armor_save_string) = ("b", "ab", "abcd");
            (game_manager.stage_sub_num, game_manager.player_now_exp) = (3, 7);
            saved = cloudsave_script.capture();
            Assert.NotEqual(rich.values, saved.values);
            first.Run("call cloudsave_script.cloud_save\nuntil option_script.cloud_save_final_pop_obj == true within 1");
        }

        // The second game starts with values of its own, so the load has to overwrite them and not
        // just fill gaps: AUTO_STAT_INT goes in as 2 and must come out as 0.
        using var second = Start("store AUTO_STAT_INT 2\nstore DARK_ITEM_GET_STRING \"c\"");
        Load(second);
        Assert.Equal(saved.values, cloudsave_script.capture().values);
        Assert.Equal(0, game_manager.auto_stat_int);
    }

    [Fact]
    public void The_version_played_longest_wins()
    {
        using var game = Start();
        var file = Path.Combine(cloud, "Talvo.save");
        game.Run("call cloudsave_script.cloud_save\nwait 0.1");
        var older = File.ReadAllBytes(file);
        // The gems tell the versions apart: 77 belongs to the later save and 1 to the running
        // game. Once the older bytes are back in the file, the 77 has to come from a copy kept
        // elsewhere.
        game.Run("set game_manager.gem_total 77\ncall cloudsave_script.cloud_save\nwait 0.1\nset game_manager.gem_total 1");
        File.WriteAllBytes(file, older);
        Load(game);
        Assert.Equal(77, game_manager.gem_total);
    }

    [Theory]
    [InlineData("missing", 100, "services/save_failed"), InlineData("file", 100, "services/save_failed"), InlineData("", 3, "services/save_in_prologue")]
    public void A_save_that_cannot_be_made_says_so(string folder, int intro, string message)
    {
        using var game = Start();
        File.WriteAllText(Path.Combine(cloud, "file"), "");
        // The three cases are a folder that does not exist, a path that is a file, and the good
        // folder itself, where an intro_chk of 3 is what stops the save.
        game.CloudFolder = Path.Combine(cloud, folder);
        game.Run($"set game_manager.intro_chk {intro}\ncall cloudsave_script.cloud_save\nwait 0.1\nexpect option_script.cloud_save_final_pop_obj == false");
        Assert.Equal(message, play_component.notice_script.notice_text.Key);
        // The one entry is the file written above, so a failed save has left nothing behind and
        // has not created the missing folder.
        Assert.Single(Directory.GetFileSystemEntries(cloud));
    }

    [Fact]
    public void A_damaged_record_is_refused_whole_or_is_a_game_that_runs()
    {
        using var game = Start();
        var before = cloudsave_script.capture();
        var good = SaveData.ToBytes(before);
        var random = new Random(1);
        // Each proper prefix of the record, from 1 byte up, and 4000 altered copies. ToLookup runs
        // IsAccepted on them here, before the game sees any, and the fixed seed gives the same
        // copies on each run.
        var damaged = Enumerable.Range(1, good.Length - 1).Select(length => good[..length]).Concat(Enumerable.Range(0, 4000).Select(_ => Mutated())).ToLookup(IsAccepted);

        foreach (var bytes in damaged[false].Where((_, i) => i % 100 == 0))
        {
            // Emptied so that the notice of the round before cannot pass for this one's.
            play_component.notice_script.notice_text.Text = "";
            // Committed straight to the services, past SaveData.ToBytes, which would write a sound
            // record.
            game.Runtime.Services.Commit(new("Talvo", TimeSpan.Zero, "", bytes), Assert.True);
            game.Run("call cloudsave_script.cloud_load\nwait 0.05\nexpect game_manager.bg_all_black_obj == false");
            Assert.Equal("services/load_damaged", play_component.notice_script.notice_text.Key);
            Assert.Equal(before.values, cloudsave_script.capture().values);
        }
        foreach (var bytes in damaged[true].Take(25))
        {
            game.Runtime.Services.Commit(new("Talvo", TimeSpan.Zero, "", bytes), Assert.True);
            Load(game);
        }

        byte[] Mutated()
        {
            byte[] bytes = [.. good];
            // One to three bytes change, since the upper bound of Next is exclusive. A byte may be
            // given the value it had, so a copy can still be good.
            for (var left = random.Next(1, 4); left > 0; left--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            return bytes;
        }
    }

    /// <summary>
    /// Tells whether a record passes both decoding and check. A refusal must be an
    /// InvalidDataException, as another exception fails the test. The thread may allocate at most 4
    /// &lt;&lt; 20 bytes, 4 MiB, on the way, so a damaged length cannot make the decoder reserve a
    /// huge block unnoticed.
    /// </summary>
    static bool IsAccepted(byte[] bytes)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var fault = Record.Exception(() => cloudsave_script.check(SaveData.FromBytes(bytes)));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 4 << 20);
        Assert.True(fault is null or InvalidDataException, fault?.ToString());
        return fault is null;
    }

    /// <summary>
    /// A load replaces the scene, so the old one is noted before the call and the wait ends at a
    /// play_scene that is a different object. Waiting for the type alone would end at once.
    /// </summary>
    static void Load(HeadlessGame game)
    {
        var scene = game.Runtime.Scene;
        game.Run("call cloudsave_script.cloud_load");
        game.Until(() => game.Runtime.Scene is play_scene && game.Runtime.Scene != scene, 10);
        game.Wait(1);
    }

    /// <summary>
    /// The stored lines go in before Boot, so that the game starts from them.
    /// </summary>
    HeadlessGame Start(string stored = "")
    {
        var game = new HeadlessGame { CloudFolder = cloud };
        game.Run("store INTRO_CHK 100\n" + stored);
        return game.Boot();
    }
}
