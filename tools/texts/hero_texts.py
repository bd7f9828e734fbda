#!/usr/bin/env python3
"""Writes the hero screens' texts into src/Gorvan.Game/Resources/strings/*.json.

Hero names ("HE001_name"), descriptions ("HE001_description"), passive skill names ("HE001_skill_0_name",
0-based), effect-type names ("effect_type_HeroDamage") and the hero tab's own words. Skill names are the name of
the skill's effect type in the hero's set, numbered when a hero has several skills of one type. The effect types
of each hero's skills are read from HeroAssets.cs, so the names follow the catalogue.

Standard library only. Deterministic: replaces its own keys, keeps every other key and its order, and writes the
files in the form they already have (two-space JSON, UTF-8, final newline).
"""
import json
import os
import re

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
STRINGS = os.path.join(ROOT, "src", "Gorvan.Game", "Resources", "strings")
CATALOGUE = os.path.join(ROOT, "src", "Gorvan.Game", "foundation", "economy", "catalogue", "HeroAssets.cs")
LANGS = ["en", "es-ES", "ja", "zh-CN", "zh-CHT", "th-TH"]

# The hero tab's words, in the order of LANGS.
UI = {
    "revives_in": ["Revives in", "Revive en", "復活まで", "复活倒计时", "復活倒數", "ฟื้นคืนชีพใน"],
    "heroMenu_new": ["NEW", "NUEVO", "NEW", "新", "新", "ใหม่"],
    "heroMenu_revive": ["Revive", "Revivir", "復活", "复活", "復活", "ชุบชีวิต"],
    "heroDead_title": ["A hero has fallen", "Un héroe ha caído", "ヒーローが倒れた", "英雄阵亡了", "英雄陣亡了", "ฮีโร่ล้มลงแล้ว"],
    "heroDead_lost": [
        "While this hero rests, your team loses:",
        "Mientras este héroe descansa, tu equipo pierde:",
        "このヒーローが倒れている間に失うもの：",
        "该英雄阵亡期间，你的队伍将损失：",
        "該英雄陣亡期間，你的隊伍將損失：",
        "ระหว่างที่ฮีโร่คนนี้พัก ทีมของคุณจะเสีย:",
    ],
}

EFFECT_TYPES = {
    "HeroDamage": ["Hero damage", "Daño del héroe", "ヒーローのダメージ", "英雄伤害", "英雄傷害", "ความเสียหายของฮีโร่"],
    "AllDamage": ["All damage", "Daño total", "全ダメージ", "全体伤害", "全體傷害", "ความเสียหายทั้งหมด"],
    "CriticalDamage": ["Critical damage", "Daño crítico", "クリティカルダメージ", "暴击伤害", "暴擊傷害", "ความเสียหายคริติคอล"],
    "GoldDropAmount": ["Gold dropped", "Oro obtenido", "ゴールド獲得量", "金币掉落量", "金幣掉落量", "ทองที่ได้รับ"],
    "TapDamage": ["Tap damage", "Daño por toque", "タップダメージ", "点击伤害", "點擊傷害", "ความเสียหายจากการแตะ"],
    "TotalDPSTapDamage": [
        "Tap damage from hero DPS", "Daño por toque según el DPS", "ヒーローDPSをタップに加算",
        "英雄秒伤转为点击伤害", "英雄秒傷轉為點擊傷害", "ความเสียหายแตะจาก DPS ฮีโร่",
    ],
    "TreasureChestGoldAmount": ["Treasure chest gold", "Oro de los cofres", "宝箱のゴールド", "宝箱金币", "寶箱金幣", "ทองจากหีบสมบัติ"],
    "CriticalChance": ["Critical chance", "Probabilidad de crítico", "クリティカル率", "暴击率", "暴擊率", "โอกาสคริติคอล"],
    "BossDamage": ["Boss damage", "Daño a jefes", "ボスへのダメージ", "首领伤害", "首領傷害", "ความเสียหายต่อบอส"],
    "AvatarActiveSkill": ["Active skills", "Habilidades activas", "アクティブスキル", "主动技能", "主動技能", "สกิลแอคทีฟ"],
    "HeroEvolve": ["Hero evolution", "Evolución del héroe", "ヒーロー進化", "英雄进化", "英雄進化", "วิวัฒนาการฮีโร่"],
}

# The name a passive skill of each effect type carries.
SKILLS = {
    "HeroDamage": ["Weapon Mastery", "Maestría con el arma", "武器の極意", "武器精通", "武器精通", "ความชำนาญอาวุธ"],
    "AllDamage": ["Battle Cry", "Grito de guerra", "雄叫び", "战吼", "戰吼", "เสียงโห่รบ"],
    "CriticalDamage": ["Deadly Strike", "Golpe letal", "必殺の一撃", "致命一击", "致命一擊", "การโจมตีมรณะ"],
    "GoldDropAmount": ["Treasure Sense", "Olfato para el oro", "黄金の嗅覚", "寻金直觉", "尋金直覺", "สัมผัสแห่งทอง"],
    "TapDamage": ["Helping Hand", "Mano amiga", "援護の手", "援手", "援手", "มือช่วยเหลือ"],
    "TotalDPSTapDamage": ["Shared Strength", "Fuerza compartida", "力の共有", "力量共享", "力量共享", "พลังร่วม"],
    "TreasureChestGoldAmount": ["Lockpicking", "Ganzúa", "鍵開け", "开锁术", "開鎖術", "การสะเดาะกุญแจ"],
    "CriticalChance": ["Keen Eye", "Ojo certero", "鋭い眼光", "锐眼", "銳眼", "สายตาเฉียบคม"],
    "BossDamage": ["Giant Slayer", "Matagigantes", "巨人殺し", "屠巨者", "屠巨者", "นักล่ายักษ์"],
    "AvatarActiveSkill": ["Quick Wits", "Ingenio rápido", "機転", "机敏", "機敏", "ไหวพริบ"],
    "HeroEvolve": ["Awakening", "Despertar", "覚醒", "觉醒", "覺醒", "การตื่นรู้"],
}

ROMAN = ["I", "II", "III", "IV", "V", "VI", "VII"]

# Heroes HE001 to HE033: the name, then the description, each in the order of LANGS.
HEROES = [
    (["Aldric", "Aldric", "アルドリック", "奥德里克", "奧德里克", "อัลดริก"],
     ["Village swordsman", "Espadachín de aldea", "村の剣士", "乡村剑士", "鄉村劍士", "นักดาบประจำหมู่บ้าน"]),
    (["Mira", "Mira", "ミラ", "米拉", "米拉", "มิร่า"],
     ["Apprentice archer", "Arquera aprendiz", "見習い弓使い", "见习弓手", "見習弓手", "นักธนูฝึกหัด"]),
    (["Toben", "Toben", "トーベン", "托本", "托本", "โทเบน"],
     ["Wandering monk", "Monje errante", "さすらいの武僧", "云游武僧", "雲遊武僧", "พระนักสู้พเนจร"]),
    (["Sela", "Sela", "セラ", "塞拉", "塞拉", "เซล่า"],
     ["Forest ranger", "Guardabosques", "森の狩人", "森林游侠", "森林遊俠", "พรานป่า"]),
    (["Garrick", "Garrick", "ギャリック", "加里克", "加里克", "แกร์ริก"],
     ["Mercenary axeman", "Hachero mercenario", "傭兵の斧使い", "佣兵斧手", "傭兵斧手", "ทหารรับจ้างถือขวาน"]),
    (["Yuna", "Yuna", "ユナ", "尤娜", "尤娜", "ยูนะ"],
     ["Shrine maiden", "Sacerdotisa del santuario", "神社の巫女", "神社巫女", "神社巫女", "มิโกะแห่งศาลเจ้า"]),
    (["Orrin", "Orrin", "オリン", "奥林", "奧林", "ออร์ริน"],
     ["Dwarven smith", "Herrero enano", "ドワーフの鍛冶師", "矮人铁匠", "矮人鐵匠", "ช่างตีเหล็กคนแคระ"]),
    (["Lysa", "Lysa", "ライサ", "莉莎", "莉莎", "ไลซ่า"],
     ["Knife dancer", "Bailarina de cuchillos", "短剣の踊り子", "飞刀舞者", "飛刀舞者", "นักเต้นมีดสั้น"]),
    (["Dorian", "Dorian", "ドリアン", "多里安", "多里安", "โดเรียน"],
     ["Knight of the realm", "Caballero del reino", "王国の騎士", "王国骑士", "王國騎士", "อัศวินแห่งราชอาณาจักร"]),
    (["Kaela", "Kaela", "ケイラ", "凯拉", "凱拉", "เคล่า"],
     ["Storm mage", "Maga de la tormenta", "嵐の魔術師", "风暴法师", "風暴法師", "จอมเวทแห่งพายุ"]),
    (["Bram", "Bram", "ブラム", "布拉姆", "布拉姆", "แบรม"],
     ["Shieldbearer", "Portador del escudo", "盾持ち", "持盾卫士", "持盾衛士", "ผู้ถือโล่"]),
    (["Fenna", "Fenna", "フェンナ", "芬娜", "芬娜", "เฟนน่า"],
     ["Herbalist and poisoner", "Herbolaria y envenenadora", "薬草師にして毒使い", "草药师兼用毒高手", "草藥師兼用毒高手", "หมอสมุนไพรผู้ชำนาญพิษ"]),
    (["Corvin", "Corvin", "コーヴィン", "科尔文", "科爾文", "คอร์วิน"],
     ["Crow-masked rogue", "Pícaro de la máscara de cuervo", "鴉の仮面の盗賊", "鸦面盗贼", "鴉面盜賊", "โจรหน้ากากอีกา"]),
    (["Talia", "Talia", "タリア", "塔莉娅", "塔莉婭", "ทาเลีย"],
     ["Spear captain", "Capitana de lanceros", "槍兵隊長", "长枪队长", "長槍隊長", "หัวหน้าทหารหอก"]),
    (["Hugo", "Hugo", "ヒューゴ", "雨果", "雨果", "ฮิวโก้"],
     ["Alchemist", "Alquimista", "錬金術師", "炼金术士", "煉金術士", "นักเล่นแร่แปรธาตุ"]),
    (["Nessa", "Nessa", "ネッサ", "内莎", "內莎", "เนสซ่า"],
     ["Sea raider", "Saqueadora de los mares", "海の略奪者", "海上劫掠者", "海上劫掠者", "โจรสลัดจู่โจม"]),
    (["Rurik", "Rurik", "リューリク", "留里克", "留里克", "รูริก"],
     ["Northern berserker", "Berserker del norte", "北方の狂戦士", "北境狂战士", "北境狂戰士", "นักรบคลั่งแห่งแดนเหนือ"]),
    (["Elowen", "Elowen", "エロウェン", "埃洛温", "埃洛溫", "เอโลเวน"],
     ["Moon priestess", "Sacerdotisa de la luna", "月の巫女", "月之女祭司", "月之女祭司", "นักบวชหญิงแห่งจันทรา"]),
    (["Silas", "Silas", "サイラス", "赛拉斯", "賽拉斯", "ไซลัส"],
     ["Bounty hunter", "Cazarrecompensas", "賞金稼ぎ", "赏金猎人", "賞金獵人", "นักล่าค่าหัว"]),
    (["Freya", "Freya", "フレイヤ", "芙蕾雅", "芙蕾雅", "เฟรย่า"],
     ["Valkyrie", "Valquiria", "戦乙女", "女武神", "女武神", "วัลคีรี"]),
    (["Marek", "Marek", "マレク", "马雷克", "馬雷克", "มาเร็ก"],
     ["Siege engineer", "Ingeniero de asedio", "攻城技師", "攻城工程师", "攻城工程師", "วิศวกรปิดล้อม"]),
    (["Ilse", "Ilse", "イルゼ", "伊尔莎", "伊爾莎", "อิลเซ่"],
     ["Frost witch", "Bruja de la escarcha", "氷の魔女", "冰霜女巫", "冰霜女巫", "แม่มดน้ำแข็ง"]),
    (["Caspian", "Caspian", "カスピアン", "卡斯皮安", "卡斯皮安", "แคสเปียน"],
     ["Sky pirate", "Pirata del cielo", "空賊", "空贼", "空賊", "โจรสลัดเวหา"]),
    (["Runa", "Runa", "ルーナ", "鲁娜", "魯娜", "รูน่า"],
     ["Rune carver", "Talladora de runas", "ルーン彫り師", "符文雕刻师", "符文雕刻師", "ช่างแกะอักษรรูน"]),
    (["Thorne", "Thorne", "ソーン", "索恩", "索恩", "ธอร์น"],
     ["Thorn druid", "Druida de las espinas", "茨のドルイド", "荆棘德鲁伊", "荊棘德魯伊", "ดรูอิดแห่งหนาม"]),
    (["Vesper", "Vesper", "ヴェスパー", "薇斯珀", "薇斯珀", "เวสเปอร์"],
     ["Night blade", "Hoja nocturna", "夜の刃", "暗夜之刃", "暗夜之刃", "ใบมีดรัตติกาล"]),
    (["Alaric", "Alaric", "アラリック", "阿拉里克", "阿拉里克", "อลาริก"],
     ["Paladin", "Paladín", "聖騎士", "圣骑士", "聖騎士", "พาลาดิน"]),
    (["Seraphine", "Serafina", "セラフィーヌ", "塞拉菲娜", "塞拉菲娜", "เซราฟีน"],
     ["Seraph knight", "Caballera seráfica", "熾天使の騎士", "炽天使骑士", "熾天使騎士", "อัศวินเซราฟ"]),
    (["Osric", "Osric", "オズリック", "奥斯里克", "奧斯里克", "ออสริก"],
     ["Grave warden", "Guardián de las tumbas", "墓守", "守墓人", "守墓人", "ผู้พิทักษ์สุสาน"]),
    (["Liora", "Liora", "リオラ", "莉奥拉", "莉奧拉", "ลิโอร่า"],
     ["Starlight sage", "Sabia de la luz estelar", "星明かりの賢者", "星光贤者", "星光賢者", "ปราชญ์แห่งแสงดาว"]),
    (["Kael", "Kael", "ケイル", "凯尔", "凱爾", "เคล"],
     ["Dragon hunter", "Cazador de dragones", "竜狩り", "猎龙者", "獵龍者", "นักล่ามังกร"]),
    (["Morwen", "Morwen", "モーウェン", "莫温", "莫溫", "มอร์เวน"],
     ["Queen of shadows", "Reina de las sombras", "影の女王", "暗影女王", "暗影女王", "ราชินีแห่งเงา"]),
    (["Zephyr", "Céfiro", "ゼファー", "泽菲尔", "澤菲爾", "เซเฟอร์"],
     ["Lord of the winds", "Señor de los vientos", "風の王", "风之王", "風之王", "เจ้าแห่งสายลม"]),
]


def skill_types():
    """Effect type of each hero's skills, by hero id, in skill order."""
    text = open(CATALOGUE, encoding="utf-8").read()
    found = {}
    for hero, number, effect in re.findall(r'new\("(HE\d{3})_skill_(\d)", \w+, \w+, EffectType\.(\w+),', text):
        found.setdefault(hero, {})[int(number)] = effect
    return {hero: [skills[n] for n in sorted(skills)] for hero, skills in found.items()}


def texts(lang_index):
    out = {}
    for key, words in UI.items():
        out[key] = words[lang_index]
    for effect, words in EFFECT_TYPES.items():
        out["effect_type_" + effect] = words[lang_index]
    types = skill_types()
    if len(types) != len(HEROES):
        raise SystemExit(f"{len(types)} heroes in the catalogue, {len(HEROES)} here")
    for i, (names, descriptions) in enumerate(HEROES):
        hero = f"HE{i + 1:03d}"
        out[hero + "_name"] = names[lang_index]
        out[hero + "_description"] = descriptions[lang_index]
        effects = types[hero]
        seen = {}
        for s, effect in enumerate(effects):
            seen[effect] = seen.get(effect, 0) + 1
            name = SKILLS[effect][lang_index]
            if effects.count(effect) > 1:
                name += " " + ROMAN[seen[effect] - 1]
            out[f"{hero}_skill_{s}_name"] = name
    return out


def main():
    for lang_index, lang in enumerate(LANGS):
        path = os.path.join(STRINGS, lang + ".json")
        with open(path, encoding="utf-8") as f:
            table = json.load(f)
        mine = texts(lang_index)
        kept = {k: v for k, v in table.items() if k not in mine}
        kept.update(mine)
        with open(path, "w", encoding="utf-8", newline="\n") as f:
            f.write(json.dumps(kept, ensure_ascii=False, indent=2) + "\n")
        print(f"{lang}: {len(mine)} hero texts")


if __name__ == "__main__":
    main()
