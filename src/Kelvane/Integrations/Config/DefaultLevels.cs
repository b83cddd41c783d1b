/*
 * Holds the built-in scene order as one private array and gives it out only as clones, so a caller
 * that edits its copy can't alter the defaults of a later configuration record. KelvaneConfig
 * starts from such a copy, and ConfigRanges.Check takes another when a record's level list is
 * empty.
 */
namespace Kelvane.Integrations.Config;

/// <summary>The shipped order of the main level sequence: scene names, position 1 first.</summary>
public static class DefaultLevels
{
    /// <summary>Number of scene names in the shipped sequence.</summary>
    public const int Count = 130;

    /// <summary>
    /// Position alone decides the level number, not the digits in a name: "L_36_X2_roll_tutor" sits
    /// at index 8 and is therefore level 9, while "L_9" is level 37. Moving an entry renumbers the
    /// levels between its old and new place. Count is written by hand, so adding or removing a name
    /// means changing it too.
    /// </summary>
    private static readonly string[] _names =
    [
        "L_1", "L_2", "L_3", "L_4", "L_5", "L_6",
        "L_7", "L_8", "L_36_X2_roll_tutor", "L_10", "L_11", "L_13",
        "L_14", "L_15", "L_23", "L_22", "L_16", "L_17",
        "L_19", "L_18", "L_24", "L_21", "L_20", "L_25_Lazer_tutor",
        "L_26_Lazer2", "L_27", "L_28_Lazer3", "L_12", "L_29", "L_30",
        "L_83_F", "L_31", "L_32", "L_33", "L_34", "L_35",
        "L_9", "L_37", "L_47_F", "L_38_X2", "L_39", "L_48_F",
        "L_40", "L_85_F", "L_41", "L_106", "L_42_F", "L_49",
        "L_110", "L_43_F", "L_104", "L_44", "L_45", "L_50_F",
        "L_51_remove_tutor", "L_52", "L_53", "L_54", "L_59", "L_55",
        "L_87_F", "L_75_X2", "L_60", "L_56", "L_57", "L_63",
        "L_58", "L_68", "L_64", "L_65_X2", "L_61_HARD", "L_62",
        "L_90", "L_71", "L_94_F", "L_72", "L_81", "L_95",
        "L_76_X2", "L_78", "L_73", "L_84_F", "L_67", "L_77",
        "L_79", "L_93_F", "L_66_X2", "L_80", "L_96_Lazer", "L_91",
        "L_70_F", "L_86", "L_98", "L_82", "L_69_F", "L_74_X2",
        "L_89", "L_97", "L_99", "L_102", "L_101", "L_125_Lazer",
        "L_105", "L_100", "L_103", "L_113", "L_120", "L_115",
        "L_118", "L_123_X2", "L_108", "L_112", "L_126_Lazer", "L_107",
        "L_92_F", "L_109", "L_114", "L_116", "L_117", "L_46",
        "L_124", "L_119", "L_111_F", "L_122", "L_127_Lazer", "L_128",
        "L_130", "L_121_F", "L_129", "L_88_F",
    ];

    /// <summary>A fresh copy of the shipped sequence; callers may keep or change it.</summary>
    public static string[] Create() => (string[])_names.Clone();
}
