/*
 * Checks FileWrapper's queued file tasks: their order on one path, their result codes, what a
 * failed write leaves on disk, and records stored as JSON. Each test opens a SceneHarness, keeps
 * its files in that harness's data folder and queues tasks whose callbacks set local variables. It
 * then steps frames until those variables show an answer, and only after that looks at the codes
 * and the files.
 */
using System.Collections.Generic;
using System.IO;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

public sealed class FileWrapperTests
{
    private sealed class Pet
    {
        public string name = "";
        public int age;
    }

    [Fact]
    public void Write_then_read_in_one_frame_sees_the_written_text_and_leaves_no_queue()
    {
        using var game = new SceneHarness();
        string path = Path.Combine(game.DataFolderPath, "notes.txt");
        var codes = new List<FileTaskCode>();
        (FileTaskCode Code, string Text)? read = null;

        FileWrapper.WriteFileAsync(path, "first", codes.Add);
        FileWrapper.ReadFileAsync(path, (code, text) => read = (code, text));
        // Only the read is waited for. Tasks on one path run in order, so once the read has
        // answered, the write's code must be in the list too.
        game.StepUntilAnswered(() => read is not null, "the read has answered");

        Assert.Equal(new[] { FileTaskCode.Success }, codes);
        Assert.Equal((FileTaskCode.Success, "first"), read);
        Assert.False(FileWrapper.HasPendingOperations(path));
    }

    [Fact]
    public void Appends_under_two_spellings_of_one_path_keep_their_order()
    {
        using var game = new SceneHarness();
        Directory.CreateDirectory(Path.Combine(game.DataFolderPath, "logs"));
        string path = Path.Combine(game.DataFolderPath, "logs", "export.txt");
        // This spelling resolves to the same logs/export.txt, so even and odd appends must share
        // one queue. With a queue for each spelling, 3 could land before 2.
        string other = Path.Combine(game.DataFolderPath, "logs", ".", "..", "logs", "export.txt");
        int done = 0;

        for (int i = 0; i < 12; i++) FileWrapper.AppendFileAsync(i % 2 == 0 ? path : other, i + ";", _ => done++);
        game.StepUntilAnswered(() => done == 12, "every append has answered");

        Assert.Equal("0;1;2;3;4;5;6;7;8;9;10;11;", File.ReadAllText(path));
        Assert.False(FileWrapper.HasPendingOperations(other));
    }

    [Fact]
    public void Missing_file_and_empty_path_answer_file_not_found()
    {
        using var game = new SceneHarness();
        (FileTaskCode, string)? missing = null;
        (FileTaskCode, string)? empty = null;
        FileTaskCode? emptyWrite = null;

        FileWrapper.ReadFileAsync("", (code, text) => empty = (code, text));
        FileWrapper.WriteFileAsync("", "x", code => emptyWrite = code);
        // No frame is stepped before these checks, so an empty path must be answered before the
        // call returns.
        Assert.Equal((FileTaskCode.FileNotFound, ""), empty);
        Assert.Equal(FileTaskCode.FileNotFound, emptyWrite);

        FileWrapper.ReadFileAsync(Path.Combine(game.DataFolderPath, "absent.txt"), (code, text) => missing = (code, text));
        game.StepUntilAnswered(() => missing is not null, "the read has answered");
        Assert.Equal((FileTaskCode.FileNotFound, ""), missing);
    }

    [Fact]
    public void A_path_the_platform_rejects_answers_error_to_every_task()
    {
        using var game = new SceneHarness();
        // A path can't hold a NUL character, so the platform refuses it. Each task must turn that
        // into an Error answer; one lost answer would keep the count below 3.
        string path = Path.Combine(game.DataFolderPath, "bad\0name.txt");
        var codes = new List<FileTaskCode>();

        FileWrapper.ReadFileAsync(path, (code, _) => codes.Add(code));
        FileWrapper.WriteFileAsync(path, "x", codes.Add);
        FileWrapper.AppendFileAsync(path, "x", codes.Add);
        game.StepUntilAnswered(() => codes.Count == 3, "every task has answered");

        Assert.Equal(new[] { FileTaskCode.Error, FileTaskCode.Error, FileTaskCode.Error }, codes);
        Assert.False(FileWrapper.HasPendingOperations(path));
    }

    [Fact]
    public void Failed_write_keeps_the_old_text()
    {
        using var game = new SceneHarness();
        string path = Path.Combine(game.DataFolderPath, "keep.txt");
        File.WriteAllText(path, "old text");
        // A folder on the temporary name makes the write fail while keep.txt itself stays
        // writable. A writer that went straight to keep.txt would succeed and lose the old text.
        Directory.CreateDirectory(path + ".tmp");
        FileTaskCode? code = null;

        FileWrapper.WriteFileAsync(path, "new text", c => code = c);
        game.StepUntilAnswered(() => code is not null, "the write has answered");

        Assert.Equal(FileTaskCode.Error, code);
        Assert.Equal("old text", File.ReadAllText(path));
    }

    [Fact]
    public void Records_go_through_json_and_broken_json_gives_none()
    {
        using var game = new SceneHarness();
        string path = Path.Combine(game.DataFolderPath, "pet.json");
        FileTaskCode? written = null;
        Pet? back = null;
        bool answered = false;

        FileWrapper.Serialize(path, new Pet { name = "Puff & Co", age = 3 }, c => written = c);
        game.StepUntilAnswered(() => written is not null, "the record is written");
        FileWrapper.Deserialize<Pet>(path, p => back = p);
        game.StepUntilAnswered(() => back is not null, "the record is read");
        Assert.Equal(FileTaskCode.Success, written);
        Assert.Equal(("Puff & Co", 3), (back!.name, back.age));

        File.WriteAllText(path, "{\"name\": \"Puff\", ");
        // Starting from a non-null pet shows that the callback itself delivered the null. Null
        // can't signal the answer here as a value did above, hence the separate flag.
        back = new Pet();
        FileWrapper.Deserialize<Pet>(path, p =>
        {
            back = p;
            answered = true;
        });
        game.StepUntilAnswered(() => answered, "the broken record is read");
        Assert.Null(back);
    }
}
