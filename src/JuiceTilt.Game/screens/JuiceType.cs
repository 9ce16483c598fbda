/// <summary>Tag of a juice entry: juice_1 … juice_20, and the slot of a native ad.</summary>
public enum JuiceType
{
    juice_1, juice_2, juice_3, juice_4, juice_5, juice_6, juice_7, juice_8, juice_9, juice_10,
    juice_11, juice_12, juice_13, juice_14, juice_15, juice_16, juice_17, juice_18, juice_19, juice_20,
    native_Ad,
}
