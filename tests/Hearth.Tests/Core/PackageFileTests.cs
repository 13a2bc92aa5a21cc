/*
 * Places one file inside the package folder and one in the data directory, then checks that
 * ReadPackageFile returns the first and gives null for paths that climb out.
 */
namespace Hearth.Tests.Core;

/// <summary>The package reader reads files of the package folder and nothing outside it.</summary>
public class PackageFileTests : EngineTest
{
    public PackageFileTests()
    {
        Directory.CreateDirectory(Path.Combine(Engine.Resources.AssetsDirectory, "sub"));
        File.WriteAllText(Path.Combine(Engine.Resources.AssetsDirectory, "sub", "inside.json"), "inside");
        File.WriteAllText(Path.Combine(DataDirectory, "secret.txt"), "secret");
    }

    [Fact]
    public void A_file_of_the_package_is_read()
    {
        Assert.Equal("inside", Engine.Resources.ReadPackageFile("sub/inside.json"));
        Assert.Null(Engine.Resources.ReadPackageFile("missing.json"));
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("sub/../../secret.txt")]
    [InlineData("rooted")]
    public void A_path_that_leaves_the_package_is_refused(string name)
    {
        // The absolute path is known only at run time, so the theory passes a marker word that is
        // swapped for it here.
        string path = name == "rooted" ? Path.Combine(DataDirectory, "secret.txt") : name;
        Assert.Null(Engine.Resources.ReadPackageFile(path));
    }
}
