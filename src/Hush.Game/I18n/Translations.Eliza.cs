namespace Hush.Game.I18n;

public static partial class Translations
{
    /// <summary>The companion's lines: 8 languages by 7 keys.</summary>
    public static readonly string[][] dialoguesEliza =
    [
        [
            "Don’t worry, I won’t harm you. Can you go?",
            "I have deep cuts, I need a first aid kit to stop the bleeding.",
            "I think I can go, in my opinion, I saw a knife in the kitchen of the second floor, can you finish it?",
            "Keep up.", "Look in the cabinet under the sink.", "It's empty.",
            "Damn it, it was like a ground floor kitchen.",
        ],
        [
            "Не бойся, я тебе ничего не сделаю. Ты можешь идти?",
            "У меня глубокие порезы, нужна аптечка, чтобы остановить кровь.",
            "Кажется, я могу идти. По-моему, я видела нож на кухне второго этажа. Сможешь его прикончить?",
            "Не отставай.", "Посмотри в шкафчике под раковиной.", "Тут пусто.",
            "Чёрт, похоже, это была кухня на первом этаже.",
        ],
        [
            "别怕，我不会伤害你。你能走吗？",
            "我的伤口很深，需要急救包止血。",
            "我想我能走了。我好像在二楼的厨房里看到过一把刀，你能干掉他吗？",
            "跟紧我。", "看看水槽下面的柜子。", "是空的。",
            "该死，好像是一楼的厨房。",
        ],
        [
            "डरो मत, मैं तुम्हें कोई नुकसान नहीं पहुँचाऊँगी। क्या तुम चल सकते हो?",
            "मेरे घाव बहुत गहरे हैं, खून रोकने के लिए मुझे प्राथमिक चिकित्सा किट चाहिए।",
            "लगता है मैं चल सकती हूँ। मुझे याद है, मैंने दूसरी मंज़िल की रसोई में एक चाकू देखा था। क्या तुम उसे खत्म कर सकते हो?",
            "साथ बने रहो।", "सिंक के नीचे वाली अलमारी में देखो।", "यह खाली है।",
            "हे भगवान, शायद वह नीचे वाली रसोई थी।",
        ],
        [
            "Não se preocupe, não vou te machucar. Você consegue andar?",
            "Tenho cortes profundos, preciso de um kit de primeiros socorros para estancar o sangramento.",
            "Acho que consigo andar. Acho que vi uma faca na cozinha do segundo andar. Você consegue acabar com ele?",
            "Não fique para trás.", "Olhe no armário embaixo da pia.", "Está vazio.",
            "Droga, parece que era a cozinha do térreo.",
        ],
        [
            "No te preocupes, no te haré daño. ¿Puedes caminar?",
            "Tengo cortes profundos, necesito un botiquín para detener la hemorragia.",
            "Creo que puedo caminar. Me parece que vi un cuchillo en la cocina del segundo piso. ¿Puedes acabar con él?",
            "No te quedes atrás.", "Mira en el armario debajo del fregadero.", "Está vacío.",
            "Maldita sea, creo que era la cocina de la planta baja.",
        ],
        [
            "N'aie pas peur, je ne te ferai pas de mal. Tu peux marcher ?",
            "J'ai de profondes entailles, il me faut une trousse de secours pour arrêter le saignement.",
            "Je crois que je peux marcher. Il me semble avoir vu un couteau dans la cuisine de l'étage. Tu peux l'achever ?",
            "Ne traîne pas.", "Regarde dans le placard sous l'évier.", "C'est vide.",
            "Bon sang, on aurait dit la cuisine du rez-de-chaussée.",
        ],
        [
            "걱정 마, 해치지 않아. 걸을 수 있어?",
            "상처가 깊어. 피를 멈추려면 구급상자가 필요해.",
            "이제 걸을 수 있을 것 같아. 2층 부엌에서 칼을 본 것 같은데, 그를 끝장낼 수 있겠어?",
            "뒤처지지 마.", "싱크대 아래 수납장을 봐.", "비어 있어.",
            "젠장, 1층 부엌이었나 봐.",
        ],
    ];
}
