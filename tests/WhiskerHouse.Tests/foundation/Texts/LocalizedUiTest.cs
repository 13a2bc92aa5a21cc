/*
 * Gives derived UI tests a known string table and a known device language. The constructor resets
 * the static Localizator, then writes the table to loc.xml in the assets folder, but does not
 * start the service, so a test can choose whether it runs before or after its components are
 * added.
 */
using Hearth;
using VantorDev.Localizator;

namespace WhiskerHouse.Tests.Foundation.Texts;

/// <summary>A UI test with a small English and Russian string table; the device speaks English.</summary>
public abstract class LocalizedUiTest : UiEngineTest
{
    /// <summary>
    /// Some rows exist for edge cases: "sale_off" and "sale_capital" differ in the case of "clear",
    /// and "broken_format" has an unclosed placeholder and no Russian text.
    /// </summary>
    private const string Table = """
        <loc><body>
          <Languages><English tag="en"/><Russian tag="ru"/></Languages>
          <Text>
            <Line text="play"><en>Play</en><ru>Играть</ru></Line>
            <Line text="price_label"><en>Price: {0} instead of {1}</en><ru>Цена: {0} вместо {1}</ru></Line>
            <Line text="sale"><en>Sale</en><ru>Скидка</ru></Line>
            <Line text="sale_off"><en>-50%</en><ru>clear</ru></Line>
            <Line text="sale_capital"><en>Clear</en><ru>Clear</ru></Line>
            <Line text="broken_format"><en>Price {0} and {1</en></Line>
            <Line text="mixed_case"><en>hELLO wORLD</en><ru>пРИВЕТ</ru></Line>
          </Text>
        </body></loc>
        """;

    protected LocalizedUiTest()
    {
        Localizator.ResetForTests();
        Directory.CreateDirectory(Engine.Resources.AssetsDirectory);
        File.WriteAllText(Path.Combine(Engine.Resources.AssetsDirectory, "loc.xml"), Table);
        Engine.Application.SystemLanguage = SystemLanguage.English;
    }

    public override void Dispose()
    {
        // Localizator is static, so its language and loaded table would otherwise reach the next
        // test.
        Localizator.ResetForTests();
        base.Dispose();
    }

    protected static string MissingKeyText(string key) => "String '" + key + "' не найдена (dl: True)";
}
