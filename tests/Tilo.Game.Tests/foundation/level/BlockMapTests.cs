/*
 * Loads small blocks drawn as rows of characters and checks the colliders, objects and clouds
 * built from them, and the messages for faulty maps. Load puts the rows into a block file in
 * memory, beside the least content that the block refers to, and returns the root of the loaded
 * template.
 */
using System.Text;
namespace Tilo.Game.Tests;

public sealed class BlockMapTests
{
    [Fact]
    public void GroundIsMergedIntoBoxesAtTheBlocksOrigin()
    {
        var block = Load("""
            "#####__",
            "       ",
            "  ==   ",
            " x   ##",
            "###  ##"
            """);

        // Each character is 1 wide and each row 1 high, and the bottom row has its top at 0.
        // Ground there reaches down to -3, and ground in the top row up to 10. The "_" cells start
        // 0.75 higher, at 3.75. The "x" in column 1 lands at its middle, 1.5, and 0.25 above the
        // row's lower edge.
        Rect[] expected = [new(0, -3, 3, 0), new(0, 3, 5, 10), new(2, 1.4f, 4, 2), new(5, -3, 7, 1), new(5, 3.75f, 7, 10)];
        Assert.Equal(7, block.Get<BlockSize>().blockSize);
        var boxes = block.AllInChildren<BoxCollider>().Select(box => Rect.Around(box.Offset, box.Size));
        Assert.Equal(expected, boxes, (a, b) => (a.Min - b.Min).Length() + (a.Max - b.Max).Length() < 0.001f);
        Assert.All(block.AllInChildren<BoxCollider>(),
            box => Assert.Equal((block, Vector2.Zero), (BlockSize.Of(box), box.Position)));
        Assert.Equal(new Vector2(1.5f, 0.25f), block.FindNamed("thing")!.Position);
    }

    [Fact]
    public void CloudsBridgeEveryGapAtTheHeightOfItsLowerBank()
    {
        var block = Load("""
            "      ==   ##",
            "#    ==    ##",
            "##         ##"
            """);

        var clouds = block.Children.ToArray().Where(child => child.Name == "Cloud").Select(cloud => cloud.Position);
        // Two clouds share each gap evenly: from 2 to 5 they sit at 2.75 and 4.25, from 7 to 11 at
        // 8 and 10. The upper platform, which reaches to 8, does not shorten the second gap.
        Assert.Equal([new(2.75f, 0), new(4.25f, 0), new(8, 0), new(10, 0)], clouds);
    }

    [Theory]
    [InlineData("\" q \",\n\"###\"", "block.json:2: the legend has no \"q\"")]
    [InlineData("\"    \",\n\"###\"", "block.json:2: this row is longer")]
    [InlineData("\"   \",\n\" # \",\n\"   \",\n\"###\"", "block.json:3: the ground in column 2 is neither")]
    public void AFaultyMapIsRefusedWithItsLine(string rows, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => Load(rows)).Message);

    private static SceneObject Load(string rows)
    {
        var folder = new MemoryFolder();
        folder.Write("thing.json", "{}"u8);
        folder.Write("p.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"/>"""u8);
        // The rows start on the second line of the file, which is why the messages expected above
        // count from 2.
        folder.Write("block.json", Encoding.UTF8.GetBytes($$"""
            { "map": [
            {{rows}} ],
              "ground": { "body": "p", "top": "p", "corner": "p", "wall": "p", "platform": "p", "platformEnd": "p", "pit": "p" },
              "bridge": "thing",
              "legend": {
                "#": { "ground": "solid" }, "_": { "ground": "solid", "inset": 0.75 }, "=": { "ground": "platform" },
                "x": { "extends": "thing", "position": [0, 0.25] }
              }
            }
            """));

        // The game gives Content its folder and is disposed of on return, so the tests examine the
        // template itself and not a copy placed in a scene.
        using var game = new HeadlessGame(new HeadlessPlatform(folder));
        return Content.Load<Template>("block").Root;
    }
}
