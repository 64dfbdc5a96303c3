namespace Kiln.Tests;

public class WriteGateTests : EngineTest
{
    // A process told to end at once closes the gate and ends: a write that began after would be cut short.
    [Theory]
    [InlineData("save")]
    [InlineData("keep a damaged file")]
    public void Closed_gate_holds_every_write_that_would_begin(string write)
    {
        var path = Path.Join(DataFolder, "player.save");
        File.WriteAllText(path, "{ damaged");
        WriteGate.Close();

        var writing = new Thread(() =>
        {
            if (write == "save")
                AtomicFile.Write(path, "{}");
            else
                DamagedFile.Keep(path);
        })
        {
            IsBackground = true,
        };
        writing.Start();

        Assert.False(writing.Join(TimeSpan.FromSeconds(1)));
        Assert.Equal(["player.save"], Directory.GetFiles(DataFolder).Select(Path.GetFileName));
        Assert.Equal("{ damaged", File.ReadAllText(path));
    }
}
